/*
 * Builds the card for one candidate slot and fits it to the candidate it shows. Template makes an
 * empty side, "MakeNew", and a filled side, "Avatar", in the same place on one card, then gives
 * the element the parts it has to reach later. The buttons call the element's own methods, one to
 * create a candidate and one to load the slot's. Decorate runs on a finished card, since it looks
 * up parts by the names given in Template.
 */
namespace CandidateCreator;

public sealed partial class CandidateProfileElement
{
    /// <summary>
    /// Template places its parts by fixed numbers that suit this size, such as the frame's 40 + 460
    /// + 40 across, so they must change together.
    /// </summary>
    public static Vector2 Size => new(540, 900);

    public static Node Template()
    {
        var node = Kit.Card(Size.X, Size.Y, "Slot").Holding(
            Kit.Panel("Frame", Theme.Sea).At(40, 50, 460, 520),
            CreatorKit.Stranger().At(78, 52, 384, 512),
            new Node("MakeNew")
            {
                Kit.Body("Text", "UI_Creator_Slots_Empty").At(30, 590, 480, 130),
                Kit.PrimaryButton("NewButton", "UI_Creator_Slots_New", 460).AtBottom(44).As(out Button create),
            }.As(out var makeNew),
            new Node("Avatar")
            {
                CreatorKit.Figure("Figure", 78, 52, 0.64f).As(out AvatarDisplay figure),
                PartyPicture.Badge("Party").At(400, 470, 120, 120),
                CreatorKit.TypedName("Name", 52, Theme.Ink, wrap: true).At(30, 594, 480, 126).As(out Label name),
                Kit.SecondaryButton("ChooseButton", "UI_Creator_Slots_Choose", 460).AtBottom(44).As(out Button choose),
                Kit.Panel("Current", Theme.Gold, Plate.Round).Sized(340, 72).AtTop(-30).Holding(
                    Kit.Caption("Text", "UI_Creator_Slots_Current", Theme.CaptionSize)),
            }.As(out var avatar));

        // The element comes after the tree, whose parts it takes from the out variables, and
        // before the clicks, which are bound to its methods.
        var element = new CandidateProfileElement { makeNew = makeNew, avatar = avatar, avatarDisplay = figure, name = name };
        create.Node.Clicking(element.CreateNewCandidate);
        choose.Node.Clicking(element.LoadCandidate);
        return node.With(element);
    }

    /// <summary>
    /// Needs a candidate, though not one with an avatar: without an avatar, the stranger's picture
    /// is shown.
    /// </summary>
    private void Decorate(Candidate candidate)
    {
        Node["Stranger"].Active = candidate.avatar == null;
        avatar["Current"].Active = candidate == PlayerManager.Instance.currentCandidate;
        PartyPicture.Dress(Node, candidate.candidateParty);
    }
}
