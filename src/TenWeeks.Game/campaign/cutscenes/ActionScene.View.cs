public abstract partial class ActionScene
{
    /// <summary>
    /// Adds what every scene shows over its place (who acts where, and how to skip), and the animator whose bool
    /// "active" tells the story. A click anywhere reaches the controller.
    /// </summary>
    protected static Node Staged(
        Node scene, string headingKey, float seconds, Pose story, params (float Moment, Action<Node> Action)[] events)
    {
        scene.Add(Kit.Card(1300, 124, "Heading", Theme.Paper).AtTop(30).Holding(
            Kit.Portrait("Portrait", 140).AtLeft(-20),
            Kit.Headline("Text", headingKey, 54).Inset(left: 140, right: 130, top: 6, bottom: 20).OneLine(26),
            Kit.Picture("Emblem").At(1300 - 112, 12, 88, 88)));
        scene["Heading/Text"].Get<Label>().RichText = false;
        scene.Add(Kit.Fill("SkipHint", Theme.Ink.WithAlpha(0.85f), Plate.Round).Sized(230, 72).AtRight(24).AtTop(50).Holding(
            Kit.Caption("Text", "UI_ActionScene_Skip", 34).Colored(Theme.Paper).Inset(left: 28, right: 76),
            Kit.Glyph("Glyph", "skip", Theme.Paper).Sized(44, 44).AtRight(26)));

        var whole = story + Motion.Slide("Heading", 0, -160).During(0, Motion.Arrival / seconds);
        var layer = new AnimatorLayer()
            .State("Waiting", whole.At(0))
            .State("Story", seconds, whole)
            .When("Waiting", "Story", "active");
        foreach (var (moment, action) in events)
            layer.Event("Story", moment, action);
        return scene.With(new Animator(layer));
    }

    /// <summary>Cuts from one picture to another at a moment of the story.</summary>
    protected static Pose Swap(string before, string after, float moment) => (root, t) =>
    {
        root[before].Active = t < moment;
        root[after].Active = t >= moment;
    };
}
