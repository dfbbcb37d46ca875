namespace CandidateCreator;

/// <summary>Plays the creator's opening sound.</summary>
public sealed class TitleScreen : Component
{
    protected override void Start() => SoundManager.I.Play("eleintro");
}
