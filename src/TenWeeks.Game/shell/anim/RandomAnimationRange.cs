/// <summary>Starts its state at a random point, so that neighbours playing the same loop are out of step.</summary>
public sealed class RandomAnimationRange(float minRange = 0, float maxRange = 1) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.Play(state.TagHash, layer, Rng.Range(minRange, maxRange));
}
