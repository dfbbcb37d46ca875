/*
 * Plays its cards in array order each time it opens. HandleOpen resets the alphas and starts
 * Animate_CR, which activates one card at a time and closes the screen itself at the end.
 */
namespace Quorvel.UI;

/// <summary>Fades its cards in and out one after the other, and then fades away and closes.</summary>
public sealed class SplashSequence : UIRoot
{
    public required CanvasGroup mainGroup { get; init; }

    public CanvasGroup[] groups { get; init; } = [];

    public float groupDuration { get; init; } = 2;

    public float fadeDuration { get; init; } = 0.5f;

    public Func<float, float> fadeCurve { get; init; } = Ease.Linear;

    public static Node Template()
    {
        Node[] cards =
        [
            TitleArt.Splash("Ballot"),
            new Node("Name")
            {
                new Node("Middle") { TitleArt.Logo() }.AtTop(380, 600),
                Kit.Caption("Tagline", "UI_Credits_Game", 56).Colored(Theme.Paper).At(224, 1200, 1600, 90),
            },
        ];
        var screen = Kit.Place("Places/Splash/backdrop", Theme.Navy, "Splash").Holding(cards).Hidden();
        return screen.With(new SplashSequence
        {
            mainGroup = screen.Attach(new CanvasGroup()),
            groups = Array.ConvertAll(cards, card => card.Hidden().Attach(new CanvasGroup())),
            groupDuration = 1.5f,
        });
    }

    protected override void HandleOpen()
    {
        Node.Active = true;
        // A finished run leaves the main group at 0, which would make the next one invisible. The
        // cards start at 0 so that none flashes at full strength when Animate_CR activates it.
        mainGroup.Alpha = 1;
        foreach (var card in groups)
            card.Alpha = 0;
        StartRoutine(Animate_CR());
        base.HandleOpen();
    }

    /// <summary>
    /// Each fade or wait ends before the next step starts. With the Template's values a card takes
    /// 0.5 + 1.5 + 0.5 = 2.5 seconds, so two cards and the last fade take about 5.5. With no cards
    /// only the last fade runs.
    /// </summary>
    private IEnumerator Animate_CR()
    {
        foreach (var card in groups)
        {
            card.Node.Active = true;
            yield return Fade_CR(card, 0, 1);
            yield return Wait.Seconds(groupDuration);
            yield return Fade_CR(card, 1, 0);
            card.Node.Active = false;
        }

        yield return Fade_CR(mainGroup, 1, 0);
        Close();
    }

    private IEnumerator Fade_CR(CanvasGroup group, float start, float end) =>
        Fades.Fade_CR(group, start, end, fadeDuration, fadeCurve);
}
