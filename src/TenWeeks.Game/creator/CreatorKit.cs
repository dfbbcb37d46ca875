namespace CandidateCreator;

/// <summary>The parts that the creator's panels have in common.</summary>
public static class CreatorKit
{
    public static readonly Color OfficeEdge = Color.Hex(0xE9B98E);

    /// <summary>The room that every figure is drawn in.</summary>
    public static readonly Vector2 FigureSize = new(600, 800);

    public static readonly Avatar Manager = new("Manager", isMale: false);

    public static string PartyKey(Party party) => $"UI_CandidateCreator_{party.name}Party";

    public static Node Office() => Kit.Place("Places/Office/backdrop", OfficeEdge);

    /// <summary>The office behind a pale veil, for a panel that is busy enough by itself.</summary>
    public static Node QuietOffice()
    {
        const float Veil = 0.6f;
        return Kit.Place("Places/Office/backdrop", Color.Lerp(OfficeEdge, Theme.Cream, Veil))
            .Holding(Kit.Fill("Veil", Theme.Cream.WithAlpha(Veil)));
    }

    /// <summary>The sign at the top of a panel, between the corner buttons.</summary>
    public static Node Title(string key) => Kit.Banner("Title", key, 1040);

    /// <summary>
    /// Makes the object a panel: hidden until it is switched to, and deaf while it arrives, so that the second half of a
    /// double click does not press whatever the new panel has in that place.
    /// </summary>
    public static Node Arriving(this Node panel, Pose pose)
    {
        var gate = panel.Attach(new CanvasGroup());
        Pose open = (_, t) => gate.Interactable = t >= 1;
        return panel.With(Motion.Arrive(pose + open, 0.4f)).Hidden();
    }

    /// <summary>A person with the top left corner of their canvas at a point.</summary>
    public static Node Figure(string name, float x, float y, float scale) =>
        Kit.Figure(name).At(new Rect(new Vector2(x, y), FigureSize * scale));

    /// <summary>The outline of somebody who has not been chosen yet.</summary>
    public static Node Stranger() => Kit.Picture("Stranger", "Places/Office/stranger");

    /// <summary>The point of a paper speech card, for its left edge.</summary>
    public static Node SpeechTail() =>
        Kit.Picture("Tail", new Shape("M72,0 L0,56 L72,96", Theme.Paper, Theme.Ink, Theme.Outline));

    /// <summary>One line for a name that the player typed: it shrinks as far as it must.</summary>
    public static Node TypedName(string name, float size, Color color, TextAlign align = TextAlign.Center, bool wrap = false) =>
        new Node(name).With(new Label(Theme.HeadlineFont, size)
        {
            Color = color,
            Align = align,
            Wrap = wrap,
            RichText = false,
            MinFontSize = 8,
        });

    /// <summary>A label for a <see cref="StateNameText"/>.</summary>
    public static Node StateName(string name, float size, TextAlign align = TextAlign.Center, Font? font = null) =>
        new Node(name).With(new Label(font ?? Theme.BoldFont, size) { Color = Theme.Ink, Align = align }).With<StateNameText>();

    /// <summary>A line of advice, on a flat dark strip that cannot be taken for a button.</summary>
    public static Node Note(string name, string key) => Kit.Fill(name, Theme.Navy, Theme.TileRadius).Holding(
        Kit.Glyph("Glyph", "info", Theme.Gold).Sized(64, 64).AtLeft(28),
        Kit.Body("Text", key, Theme.CaptionSize).Colored(Theme.Paper).Aligned(TextAlign.Left).Inset(8, left: 116, right: 24));

    /// <summary>The campaign manager at her desk, on the left of the office. Her figure is the child "Figure".</summary>
    public static Node ManagerAtDesk(float scale)
    {
        var figure = Figure("Figure", 555 - 300 * scale, 1230 - 800 * scale, scale);
        figure.Get<AvatarDisplay>().SetAvatar(Manager);
        return new Node("Manager") { figure, Kit.Prop("Desk", "Places/Office/desk", 100, 1040) };
    }

    /// <summary>The campaign manager's name tag, for the top edge of her speech.</summary>
    public static Node ManagerTag(float width) => Kit.Panel("Tag", Theme.Gold, Plate.Round).Sized(width, 76).AtTop(-36).Holding(
        Kit.Caption("Text", "UI_Creator_Manager", Theme.CaptionSize).Inset(left: 20, right: 20));

    public static Node RandomButton() => Kit.SecondaryButton("RandomButton", "UI_Creator_Random", 440);

    /// <summary>Makes the object's button click aloud and then act.</summary>
    public static Node Clicking(this Node button, Action action) =>
        button.OnClick(() => CandidateCreatorController.instance.PlayClick()).OnClick(action);
}
