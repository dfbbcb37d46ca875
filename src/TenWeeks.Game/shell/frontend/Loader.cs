namespace Quorvel.UI;

/// <summary>The loading screen: a message, a bar and a percentage.</summary>
public sealed class Loader : UIRoot
{
    public float FadeDuration { get; init; } = 0.5f;

    public required Image progressBar { get; init; }

    public required Label progressPercent { get; init; }

    public required LocalizedText message { get; init; }

    public required CanvasGroup group { get; init; }

    /// <summary>Texts, not keys. With any, each opening shows another one, and plain messages are ignored.</summary>
    public string[] loadingMessages { get; set; } = [];

    public static Node Template()
    {
        var page = Kit.Place("Places/Splash/backdrop", Theme.Navy, "Page").With<CanvasGroup>().Holding(
            Kit.Prop("Box", "Places/Splash/ballot-box", 764, 400),
            Kit.Card(1200, 340).AtTop(930).Holding(
                Kit.Headline("Message").Inset(60).AtTop(40, 110).As(out LocalizedText text),
                Kit.Panel("Track", Theme.Paper, Plate.Round).At(70, 190, 900, 64),
                Kit.Panel("Bar", Theme.Green, Plate.Round).At(70, 190, 900, 64).As(out Image bar),
                Kit.Caption("Percent", size: 48).At(990, 190, 160, 64).As(out Label percent)));

        // The blocker shields the title from the first frame, while the page is still clear.
        return new Node("Loader") { Kit.Blocker(), page }
            .Hidden()
            .With(new Loader { progressBar = bar, progressPercent = percent, message = text, group = page.Get<CanvasGroup>() });
    }

    public void SetProgress(LocalizationKey key, float progress)
    {
        message.Key = key;
        ShowProgress(progress);
    }

    public void SetProgress(string message, float progress)
    {
        if (loadingMessages.Length == 0)
            ShowPlain(message);
        ShowProgress(progress);
    }

    protected override void OnEnable()
    {
        string[] others = Array.FindAll(loadingMessages, text => text != message.Get<Label>().Text);
        if (others.Length > 0)
            ShowPlain(Rng.Pick(others));
    }

    protected override void HandleOpen()
    {
        group.Alpha = 0;
        base.HandleOpen();
        StartRoutine(Fade_CR(0, 1));
    }

    protected override void HandleClose() => StartRoutine(Fade_CR(1, 0, base.HandleClose));

    private void ShowPlain(string text)
    {
        // An earlier key would bring its own text back at the next refresh.
        message.Key = LocalizationKey.Empty;
        message.Get<Label>().Text = text;
    }

    private void ShowProgress(float progress)
    {
        progressBar.FillAmount = progress;
        progressPercent.Text = $"{(int)MathF.Round(progress * 100)}%";
    }

    private IEnumerator Fade_CR(float start, float end, Action? onComplete = null)
    {
        yield return Fades.Fade_CR(group, start, end, FadeDuration, Ease.Linear);
        onComplete?.Invoke();
    }
}
