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
        yield return Wait.EndOfFrame;
        var named = title?.Invoke();

        // A print is several screens large: it is drawn and packed off the main thread.
        string? printed = null;
        bool done = false;
        Capture.PngTextInBackground(width, height, subject, png => (printed, done) = (png, true));
        yield return Wait.Until(() => done);
        if (printed == null)
            yield break;

        // The title line goes just before its picture, which is how the printer pairs them.
        if (named is { } kind)
            Log.Info($"{TitleLine}{kind.Kind}\t{kind.Owner.Replace('\t', ' ')}");
        Log.Info(printed);
    }

    public IEnumerator TakeScreenshot(Ref<Capture> texture)
    {
        yield return Wait.EndOfFrame;
        texture.Value.Render(subject);
    }
}
