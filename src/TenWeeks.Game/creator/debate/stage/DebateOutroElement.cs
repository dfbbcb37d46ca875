using CandidateCreator;

/// <summary>The summary at the debate's end: the five issues, and a call when they have all been shown.</summary>
public sealed partial class DebateOutroElement : Component
{
    private const string OutroState = "DebateOutro";

    public delegate void FinishedDelegate();

    /// <summary>One issue disc for each of the candidate's slots, with the label "Name" under it.</summary>
    public required Node[] issueIcons { get; init; }

    /// <summary>Called on every frame after the summary has played, until its owner clears it.</summary>
    public FinishedDelegate? outroFinishedDelegate { get; set; }

    public void SetActive(bool active)
    {
        if (active)
        {
            var candidate = PlayerManager.Player;
            foreach (var (icon, issue) in issueIcons.Zip(candidate.issues))
            {
                if (issue == null)
                    continue;
                IssueStrip.ShowIn(icon, candidate, issue);
                icon["Name"].Get<LocalizedText>().Key = issue.title;
            }

            SoundManager.I.Play("debate_complete");
        }

        Node.Active = active;
    }

    protected override void Update()
    {
        if (Get<Animator>().CurrentState() is { Name: OutroState, NormalizedTime: > 1 })
            outroFinishedDelegate?.Invoke();
    }
}
