/// <summary>A state's popular vote as two stacked discs, "Republican" and "Democrat", under one object.</summary>
public static class VotePie
{
    private static readonly Color Gray = Color.Hex(0x8E929C);

    /// <summary>The two layers, to be placed by the caller.</summary>
    public static Node[] Layers() => [Layer("Republican", Theme.Republican), Layer("Democrat", Theme.Democratic)];

    /// <summary>
    /// The player's party is the whole disc, and the other's share is drawn over it: gray for a rival in the
    /// primaries.
    /// </summary>
    public static void Set(Node pie, int repSupport, bool grayRival)
    {
        bool republican = PlayerManager.Player.candidateParty == Party.Republican;
        var own = pie[republican ? "Republican" : "Democrat"];
        var rival = pie[republican ? "Democrat" : "Republican"];
        if (pie.Children.First(layer => layer == own || layer == rival) == rival)
            rival.MoveToFront();

        var image = rival.Get<Image>();
        image.FillAmount = (republican ? State.MAX_SUPPORT - repSupport : repSupport) / (float)State.MAX_SUPPORT;
        image.Color = grayRival ? Gray : republican ? Theme.Democratic : Theme.Republican;
    }

    private static Node Layer(string name, Color color) =>
        new Node(name).With(new Image(new Plate(Color.White, Plate.Round)) { Color = color, FillMethod = FillMethod.Clockwise });
}
