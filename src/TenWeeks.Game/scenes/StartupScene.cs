using Quorvel;

/// <summary>The first scene. It has lettering only, so that the window need not wait for any picture or content.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static IReadOnlyList<Node> Build() =>
    [
        Kit.Fill("Startup", Theme.Navy)
            .Holding(
                Kit.Fill("Stripe", Theme.Republican, 8).Around(864, 900, 140, 16),
                Kit.Fill("Stripe", Theme.Paper, 8).Around(1024, 900, 140, 16),
                Kit.Fill("Stripe", Theme.Democratic, 8).Around(1184, 900, 140, 16),
                new Node("Name").With(new Label(Theme.HeadlineFont, 120) { Text = Game.Title, Color = Theme.Paper }))
            .With(new Backdrop(Theme.Navy))
            .With(new Startup(CoreScene.Name, Game.FirstScenes)),
    ];
}
