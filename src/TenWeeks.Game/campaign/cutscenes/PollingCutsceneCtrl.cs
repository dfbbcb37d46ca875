/// <summary>The poll: voters on Main Street answer one by one while the chart grows.</summary>
public sealed partial class PollingCutsceneCtrl() : ActionScene(Seconds)
{
    public const float Seconds = 2.75f;

    public AnimComplete? onEnd;

    public delegate void AnimComplete(MapScreen.ActionInfo info);

    public void On(MapScreen.ActionInfo info) => Begin(info);

    protected override void Fill()
    {
        SoundManager.I.Play("polling_hops");

        // The sample leans as the state does, three to one, or two to two in a tie, like the card's two numbers, but who
        // gives which answer is chance: nobody's looks tell their party.
        var state = _info.state!;
        List<string> answers = state.majorityParty is { } leader
            ? [Theme.PaintOf(leader), Theme.PaintOf(leader), Theme.PaintOf(leader), Theme.PaintOf(leader.Other)]
            : [.. Answers, .. Answers];
        for (int i = 0; i < Voters; i++)
        {
            string answer = Rng.Pick(answers);
            answers.Remove(answer);
            Get<Image>($"Panel/Answer{i}").Sprite = Kit.Art($"Places/Polling/answer-{answer}");
            Get<Image>($"Panel/Answer{i}/Emblem").Sprite = Kit.Art($"Icons/{answer}-badge");
            given.Add(answer);
        }
    }

    protected override void EndSounds() => SoundManager.I.Stop(SoundManager.Channel.SoundEffects);

    protected override void Report() => onEnd?.Invoke(_info);
}
