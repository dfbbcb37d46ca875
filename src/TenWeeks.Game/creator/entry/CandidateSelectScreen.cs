/*
 * Fills the mounts with elements built from the candidate at the same index, and handles their
 * clicks. A click first makes the slot current through CandidateSlots, then leaves for the grade
 * choice (empty slot) or the hub (existing candidate).
 */
namespace CandidateCreator;

/// <summary>The three candidate slots.</summary>
public sealed partial class CandidateSelectScreen : CandidateCreatorPanel
{
    public required Func<Node> profileElement { get; init; }

    public required IReadOnlyList<Node> mounts { get; init; }

    public override void Initialize()
    {
        foreach (var (i, mount) in mounts.Index())
        {
            // Clears what an earlier run put here, so repeating Initialize does not stack elements
            // in a mount.
            foreach (var earlier in mount.Children)
                earlier.Hidden().Destroy();
            mount.Add(profileElement()).Get<CandidateProfileElement>()
                .Initialize(PlayerManager.Instance.getCandidate(i), i, this);
        }
    }

    public void CreateNewCandidate(CandidateProfileElement e, int number)
    {
        CandidateSlots.Select(number);
        Creator.SwitchScreen(Creator.gradeScreen);
    }

    public void LoadCandidate(CandidateProfileElement e, int number)
    {
        CandidateSlots.Select(number);

        // So that Continue comes back to this candidate.
        Creator.Save();
        Creator.SwitchScreen(Creator.profilesScreen);
    }
}
