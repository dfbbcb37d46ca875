namespace CandidateCreator;

/// <summary>
/// The campaign's printed things, each at its own size. Their labels are named "FullName", "LastName" and "Slogan";
/// <see cref="Dress"/> fills in the names.
/// </summary>
public static class CampaignGoods
{
    /// <summary>The poster. Its child "Figure" is the candidate.</summary>
    public static Node Poster() => PartyPicture.Goods("Poster", "poster").Sized(600, 840).Holding(
        CreatorKit.Figure("Figure", 90, 30, 0.7f),
        PartyPicture.Goods("Band", "poster-band").At(0, 550, 600, 132).Holding(
            CreatorKit.TypedName("FullName", 60, Theme.Paper, wrap: true).At(28, 24, 544, 84)),
        Slogan(42).At(36, 690, 528, 104));

    /// <summary>Where the bumper sticker's corner is peeled up, in the sticker's own space.</summary>
    public static readonly Rect PeeledCorner = new(744, 178, 56, 62);

    /// <summary>The bumper sticker. Its slogan stops short of the peeled corner, which would cover its last letters.</summary>
    public static Node BumperSticker() => PartyPicture.Goods("Sticker", "bumper-sticker").Sized(800, 240).Holding(
        PartyPicture.Badge("Badge").Around(115, 120, 148, 148),
        CreatorKit.TypedName("LastName", 72, Theme.Paper).At(226, 28, 490, 94),
        Slogan(46, smallest: 40).At(226, 120, PeeledCorner.X - 12 - 226, 112));

    public static Node YardSign() => PartyPicture.Goods("YardSign", "yard-sign").Sized(560, 520).Holding(
        CreatorKit.TypedName("LastName", 84, Theme.Paper).At(40, 86, 480, 136),
        Slogan(36).At(30, 240, 500, 86));

    public static Node Shirt() => PartyPicture.Goods("Shirt", "shirt").Sized(420, 420).Holding(
        PartyPicture.Badge("Badge").Around(210, 190, 136, 136),
        CreatorKit.TypedName("LastName", 48, Theme.Paper).At(76, 276, 268, 76));

    /// <summary>Moves the thing so that its middle is at a point, at a scale and a tilt.</summary>
    public static Node Laid(this Node goods, float x, float y, float scale, float tilt = 0)
    {
        goods.Scale = new Vector2(scale);
        return goods.Around(x, y, goods.Size.X, goods.Size.Y).Rotated(tilt);
    }

    /// <summary>Gives all the things under the object the candidate's name and party.</summary>
    public static void Dress(Node root, Candidate candidate)
    {
        PartyPicture.Dress(root, candidate.candidateParty);
        Labels(root, "FullName").ForEach(label => label.Text = candidate.fullName);
        Labels(root, "LastName").ForEach(label => label.Text = candidate.lastName ?? "");
    }

    public static List<Label> Labels(Node root, string name) =>
        [.. root.GetAll<Label>(includeInactive: true).Where(label => label.Node.Name == name)];

    // The sticker is shown smaller than the rest, so its letters may shrink less.
    private static Node Slogan(float size, float? smallest = null) => new Node("Slogan")
        .With(new Label(Theme.BoldFont, size) { Color = Theme.Ink, MinFontSize = smallest ?? size * 0.7f, Balance = true });
}
