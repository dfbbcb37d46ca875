/// <summary>A slogan that a candidate may run on.</summary>
public sealed class Slogan(ContentRow row) : ContentAsset
{
    public const string File = "data/slogans.json";

    /// <summary>The key of the slogan's text.</summary>
    [ContentValue("text")]
    public string Text { get; } = row.Text("text");

    [ContentValue("serious")]
    public bool Serious { get; } = row.Bool("serious");
}
