public sealed class TextSizeTests : IDisposable
{
    private readonly Driver game = Play.Core();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(40, 1, 400, false)]
    [InlineData(40, 0.6f, 400, true)]
    [InlineData(40, 1, 120, true)]
    [InlineData(26, 1, 400, false)]
    public void Letters_drawn_smaller_than_a_label_may_be_are_a_problem(float size, float scale, float width, bool small)
    {
        var label = Kit.Caption("Words", size: size).Saying("Small words").OneLine(8).Sized(width, 60);
        label.Scale = new Vector2(scale);
        Scenes.Add(new Node("Screen") { label });
        game.Run(0.1f);
        Assert.Equal(small, game.SizeProblems().Any(problem => problem.Contains("Screen/Words is drawn at")));
    }
}
