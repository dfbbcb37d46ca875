/// <summary>A web page that hosts the game. It answers later, by calling methods of the bridge.</summary>
public interface IHostingPage
{
    void Call(string function, string? argument);
}

/// <summary>The page that hosts this run. On the desktop there is none, and calls do nothing.</summary>
public static class HostingPage
{
    public static IHostingPage? Current
    {
        get => RunState.Of<Holder>().Page;
        set => RunState.Of<Holder>().Page = value;
    }

    public static void Call(string function, string? argument = null) => Current?.Call(function, argument);

    /// <summary>A routine that sends the page the finished frame, as Base64 text of a JPEG picture.</summary>
    public static IEnumerator SendScreenshot()
    {
        yield return Wait.EndOfFrame;
        if (Current == null)
            yield break;
        using var picture = new Capture(Stage.Width, Stage.Height);
        Call("sendImage", Convert.ToBase64String(picture.Render().ToJpeg()));
    }

    private sealed class Holder
    {
        public IHostingPage? Page { get; set; }
    }
}
