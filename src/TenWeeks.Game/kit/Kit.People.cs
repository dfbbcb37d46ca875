public static partial class Kit
{
    /// <summary>A person from the waist up, on the 600 x 800 canvas of all people: give it a rectangle of 3 by 4.</summary>
    public static Node Figure(string name, bool fromBehind = false) =>
        new Node(name) { Picture("Body"), Picture("Head").Pivoted(0.5f, 470 / 800f) }
            .With(new AvatarDisplay { fromBehind = fromBehind });

    /// <summary>A figure that is always the same person, by a folder such as "Manager" or "Candidates/03".</summary>
    public static Node Figure(string name, string person)
    {
        var figure = Figure(name);
        figure.Get<AvatarDisplay>().SetAvatar(Art($"People/{person}/head"), Art($"People/{person}/body"));
        return figure;
    }

    /// <summary>
    /// A head and shoulders in a round frame. The figure is its child "AvatarMount", and its image is the disc behind.
    /// </summary>
    public static Node Portrait(string name, float size, Color? ground = null)
    {
        const float Crop = 580;
        float scale = size / Crop;
        var portrait = new Node(name)
        {
            Figure("AvatarMount").At(-10 * scale, -10 * scale, 600 * scale, 800 * scale),
            Picture("Rim", new Plate(Color.Clear, Plate.Round, Theme.Ink, Theme.Outline + 2)).Inset(-2),
        };
        return portrait.With(new Image(new Plate(Color.White, Plate.Round)) { Color = ground ?? Theme.Sea })
            .With(new Mask(Plate.Round))
            .Sized(size, size);
    }

    /// <summary>An issue on a paper disc: the children are the empty image "Icon" and the mark "Hot", switched off.</summary>
    public static Node IssueDisc(string name, float size = 132) => Disc(name, Theme.Paper).Sized(size, size).Holding(
        Picture("Icon").Span(0.1f, 0.1f, 0.9f, 0.9f),
        Picture("Hot", "Icons/hot").Span(0.62f, -0.1f, 1.1f, 0.38f).Hidden());

    /// <summary>The party's animal, whole or as a round badge that reads when small.</summary>
    public static Sprite? Emblem(Party? party, bool badge = true) =>
        Art($"Icons/{Theme.PaintOf(party)}{(badge ? "-badge" : "")}");
}
