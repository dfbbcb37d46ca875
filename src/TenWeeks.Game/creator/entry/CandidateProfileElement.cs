namespace CandidateCreator;

/// <summary>One slot of the <see cref="CandidateSelectScreen"/>: a candidate, or room for a new one.</summary>
public sealed partial class CandidateProfileElement : Component
{
    private int number;
    private CandidateSelectScreen screen = null!;

    public required Node makeNew { get; init; }

    public required Node avatar { get; init; }

    public required AvatarDisplay avatarDisplay { get; init; }

    public required Label name { get; init; }

    public void Initialize(Candidate? candidate, int num, CandidateSelectScreen s)
    {
        (number, screen) = (num, s);
        makeNew.Active = candidate == null;
        avatar.Active = candidate != null;
        if (candidate == null)
            return;

        // A candidate exists from the grade choice on, before there is a look or a name.
        avatarDisplay.Node.Active = candidate.avatar != null;
        if (candidate.avatar is { } look)
            avatarDisplay.SetAvatar(look.head, look.body);
        name.Text = candidate.firstName == null ? "" : candidate.fullName;
        Decorate(candidate);
    }

    public void CreateNewCandidate() => screen.CreateNewCandidate(this, number);

    public void LoadCandidate() => screen.LoadCandidate(this, number);
}
