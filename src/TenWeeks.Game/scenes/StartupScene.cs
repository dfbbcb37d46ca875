using Quorvel;

/// <summary>The first scene. It has lettering only, so that the window need not wait for any picture or content.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static IReadOnlyList<Node> Build()
    {
        var trouble = new Label(Theme.ReadingFont, Theme.BodySize) { Color = Theme.Gold, RichText = false };
        var screen = Kit.Fill("Startup", Theme.Navy).Holding(
            new Node("Name").With(new Label(Theme.HeadlineFont, 120) { Text = Game.Title, Color = Theme.Paper }),
            Kit.Fill("Stripe", Theme.Republican, 8).Around(864, 900, 140, 16),
            Kit.Fill("Stripe", Theme.Paper, 8).Around(1024, 900, 140, 16),
            Kit.Fill("Stripe", Theme.Democratic, 8).Around(1184, 900, 140, 16),
            new Node("Trouble").Inset(120, top: 980).With(trouble));

        // The texts may be what is broken, so this one is not among them.
        var startup = new Startup(CoreScene.Name, Game.FirstScenes)
        {
            OnFailure = why => trouble.Text = "The game cannot start.\n" + why,
        };
        return [screen.With(new Backdrop(Theme.Navy)).With(startup)];
    }
}
