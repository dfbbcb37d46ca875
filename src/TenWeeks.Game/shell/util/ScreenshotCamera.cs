namespace Quorvel;

/// <summary>
/// Draws a picture of fixed size and writes it to the log as Base64 PNG text, where the host picks it up to print.
/// </summary>
public sealed class ScreenshotCamera : Component
{
    /// <summary>Begins the line before a picture that says what the picture is: its kind, a tab, and whose it is.</summary>
    public const string TitleLine = "Picture: ";

    public int width { get; init; } = 1024;

    public int height { get; init; } = 768;

    /// <summary>What the camera looks at, on the stage or off it; the whole stage when null.</summary>
    public Node? subject { get; set; }

    /// <summary>The kind of picture (in the player's language) and whose it is, asked for at each print.</summary>
    public Func<(string Kind, string Owner)>? title { get; set; }

    public void PrintScreen() => StartRoutine(PrintScreen_CR());

    public IEnumerator PrintScreen_CR()
    {
        using var picture = new Capture(width, height);
        yield return TakeScreenshot(new Ref<Capture>(picture));
        if (title?.Invoke() is { } named)
            Log.Info($"{TitleLine}{named.Kind}\t{named.Owner.Replace('\t', ' ')}");
        Log.Info(Convert.ToBase64String(picture.ToPng()));
    }

    public IEnumerator TakeScreenshot(Ref<Capture> texture)
    {
        yield return Wait.EndOfFrame;
        texture.Value.Render(subject);
    }
}
