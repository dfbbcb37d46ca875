using Tesmer.Content;

/// <summary>Crawls the credits round and round, and holds still under the player's finger.</summary>
public sealed class ScrollCredits(float speed = 1) : Component, IPointerHandler
{
    private const float Top = 0.95f;
    private const float End = 0.05f;
    private const float EntryHeight = 190;

    private bool crawling = true;

    private ScrollView View => Get<ScrollView>();

    /// <summary>The credits screen, with the button "BackBtn".</summary>
    public static Node Template() => new Node("Credits")
    {
        Kit.Scrim(),
        Kit.Card(1400, 1380).AtTop(78).Holding(
            Kit.Bunting(1400),
            Kit.Headline("Header", "UI_Title_Credits", 76).Inset(70).AtTop(92, 110),
            Kit.Panel("Page", Theme.Paper).Inset(60, top: 220, bottom: 200)
                .Holding(Roll().Inset(8).With(new ScrollCredits(speed: 60)))),
        Kit.PrimaryButton("BackBtn", "UI_Shared_Button_Back").AtBottom(124).With<ClosesOnEscape>(),
    }.OnLayer(Layers.Help).With(Motion.Arrive(Motion.Dialog + Motion.Pop("BackBtn")));

    /// <summary>A scroll view of the credits. An entry's title is a text key; its name is shown as it stands.</summary>
    public static Node Roll()
    {
        var entries = CreditList.Load("data/credits.json").ToList();
        var content = Kit.Grid("Content", 1, new(1200, EntryHeight), Vector2.Zero, entries.Select(entry => new Node("Entry")
        {
            Kit.Caption("Role", entry.Title).Colored(Theme.SoftInk).AtTop(50, 50),
            Kit.Headline("Name", size: 52).Saying(entry.Name).AtTop(100, 80).OneLine(36),
        })).AtTop(0, entries.Count * EntryHeight + 110);
        return new Node("Roll") { content }.With(new Mask()).With(new ScrollView(content));
    }

    public void OnPointerDown() => crawling = false;

    public void OnPointerUp(bool clicked) => crawling = true;

    protected override void Start() => View.VerticalNormalizedPosition = Top;

    protected override void Update()
    {
        // A hair's allowance, or rounding would throw a roll that has just been set to its top straight to its end.
        float position = View.VerticalNormalizedPosition;
        if (!crawling)
            View.VerticalNormalizedPosition = Math.Clamp(position, End, Top);
        else if (position > Top + 1e-4f)
            View.VerticalNormalizedPosition = End;
        else if (position < End)
            View.VerticalNormalizedPosition = Top;
        if (crawling)
            View.Scrolled += speed * Clock.Delta;
    }
}
