/*
 * Pages through the avatars and tracks which one is selected. An avatar's index in the list is
 * currPage * avatarsPerPage plus its position on the page. The selection is held in selectedAvatar
 * and, as page and position, in two Globals, so that SetPage can light it again when its page
 * returns. A flip spans several frames: FlipAvatarPage changes currPage and starts the exit, and
 * FinishFlip, called from Update, swaps the faces once the animator rests in its off state.
 */
namespace CandidateCreator;

public sealed partial class AvatarScreen
{
    public const int avatarsPerPage = 5;

    private const string PickerOffState = "AvatarPicker_Off";
    private const int Nobody = -1;

    private Avatar? selectedAvatar;
    private bool animatingExit;

    /// <summary>The displays of one page. Each lies in a button that has a child "SelectionImage".</summary>
    public required IReadOnlyList<AvatarDisplay> displayList { get; init; }

    public required IReadOnlyList<Node> stars { get; init; }

    public required Animator avatarAnimator { get; init; }

    public int currPage { get; private set; }

    private int pageCount => avatars.Count / avatarsPerPage;

    public void SelectAvatar(int idx)
    {
        // Both parts are compared because the same position on another page is a different look.
        if (idx == Globals.SELECTED_AVATAR_IDX && currPage == Globals.SELECTED_AVATAR_PAGE)
            return;
        SoundManager.I.Play("avatar_select");
        ForceSelectAvatar(idx);
        Globals.SELECTED_AVATAR_PAGE = currPage;
    }

    /// <summary>Selects a position of the current page, without a sound and without remembering the page.</summary>
    public void ForceSelectAvatar(int i)
    {
        Spotlight(i);
        selectedAvatar = AvatarAt(i);
        Globals.SELECTED_AVATAR_IDX = i;
        ShowNextButton();
    }

    public void SelectRandomAvatar()
    {
        int position = Rng.Range(0, avatarsPerPage);
        currPage = Rng.Range(0, pageCount);
        SetPage();
        SelectAvatar(position);
    }

    public void FlipAvatarPage(bool toTheRight)
    {
        if (animatingExit)
            return;
        // Adding pageCount - 1 steps back without a negative remainder: from page 0 of 4, (0 + 3)
        // % 4 gives 3.
        currPage = (currPage + (toTheRight ? 1 : pageCount - 1)) % pageCount;
        // Only the lights go out; selectedAvatar stays, so turning pages does not drop the choice.
        Spotlight(Nobody);
        avatarAnimator.SetTrigger("Exit");
        animatingExit = true;
        SoundManager.I.Play("avatar_page_flip");
    }

    private void RestoreSelection(bool keepPick)
    {
        // The panel may have been left in the middle of a flip, which its animator has forgotten since.
        animatingExit = false;
        int picked = keepPick && selectedAvatar != null ? avatars.ToList().IndexOf(selectedAvatar) : Nobody;
        (currPage, Globals.SELECTED_AVATAR_IDX) = picked != Nobody
            ? Math.DivRem(picked, avatarsPerPage)
            : Session.completedAvatarSelect
            ? Math.DivRem(Math.Clamp(Session.candidateAvatarIndex, 0, avatars.Count - 1), avatarsPerPage)
            : (Rng.Range(0, pageCount), avatarsPerPage / 2);
        // Must equal currPage before SetPage, which selects only when the two agree.
        Globals.SELECTED_AVATAR_PAGE = currPage;
        SetPage();
    }

    private void FinishFlip()
    {
        // The faces may change only while the tiles are edge-on, so this waits for the exit to
        // end.
        if (!animatingExit || !avatarAnimator.CurrentState().IsName(PickerOffState))
            return;
        animatingExit = false;
        avatarAnimator.SetTrigger("Enter");
        SetPage();
    }

    private void SetPage()
    {
        Log.Info("setting page to " + currPage);
        foreach (var (i, display) in displayList.Index())
            display.SetAvatar(AvatarAt(i).head, AvatarAt(i).body);
        ShowPageDots();
        // Any other page stays unlit and leaves the selection as it was.
        if (currPage != Globals.SELECTED_AVATAR_PAGE)
            return;
        ForceSelectAvatar(Globals.SELECTED_AVATAR_IDX);
        SoundManager.I.Play("avatar_select");
    }

    private Avatar AvatarAt(int position) => avatars[currPage * avatarsPerPage + position];

    private void Spotlight(int position)
    {
        foreach (var (i, display) in displayList.Index())
        {
            display.dimAvatar(i != position);
            display.Node.Parent!["SelectionImage"].Active = i == position;
            stars[i].Active = i == position;
        }
    }
}
