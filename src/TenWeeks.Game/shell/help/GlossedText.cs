namespace Quorvel;

/// <summary>The colour of glossary links.</summary>
public sealed record GlossedTextStyle(Color Color);

/// <summary>
/// Colours the links of the label beside it while links are on, and asks the glossary for the term of one that is pressed.
/// Only the links catch the pointer, so the rest of a text on a button still presses the button. On a toggle even a
/// link passes the press on to it.
/// </summary>
public sealed class GlossedText : Component, IHitTarget, IPointerHandler
{
    private const string LinkOpening = "<link=";
    private const string LinkClosing = "</link>";

    private string coloured = "";

    public GlossedTextStyle linkStyle { get; set; } = new(Theme.Link);

    public bool isOnButton => Node.GetInParents<Selectable>() != null;

    /// <summary>
    /// The text lies on a toggle, such as an answer: choosing it is harmless, so a press on a link chooses it as well.
    /// </summary>
    private bool isOnChoice => Node.GetInParents<Selectable>() is Toggle;

    private bool pressedOnLink;

    private Label textCached => field ??= Get<Label>();

    private bool LinksOn => Enabled && Singleton<GlossaryManager>.Live is { LinksEnabled: true };

    /// <summary>Colours the label's text as it stands, or as the language has it when asked.</summary>
    public void Refresh(bool doLocalizedRefresh)
    {
        if (doLocalizedRefresh)
            Node.TryGet<LocalizedText>()?.Refresh();

        // The colour comes off before it goes on, so refreshing twice is the same as once.
        string opening = $"<color=#{linkStyle.Color.ToHex()}>{LinkOpening}";
        const string Closing = LinkClosing + "</color>";
        string plain = textCached.Text.Contains(opening)
            ? textCached.Text.Replace(opening, LinkOpening).Replace(Closing, LinkClosing)
            : textCached.Text;
        textCached.Text = coloured = LinksOn ? plain.Replace(LinkOpening, opening).Replace(LinkClosing, Closing) : plain;
    }

    public IEnumerator RefreshDelay_CR(bool doLocalizedRefresh)
    {
        Refresh(doLocalizedRefresh);
        yield return Wait.EndOfFrame;
        Refresh(doLocalizedRefresh);
    }

    bool IHitTarget.Hits(Vector2 point, Vector2 size) =>
        LinksOn && coloured.Contains(LinkOpening) && textCached.LinkAt(point) != null;

    bool IPointerHandler.TakesPresses => !isOnChoice;

    void IPointerHandler.OnPointerDown()
    {
        if (isOnButton)
            RequestTermUnderPointer();
    }

    void IPointerHandler.OnPointerUp(bool clicked)
    {
        if (clicked && !isOnButton)
            RequestTermUnderPointer();
    }

    protected override void Awake() => GlossaryManager.Instance.OnLinksToggled += HandleLinksToggled;

    protected override void OnEnable() => StartRoutine(RefreshDelay_CR(doLocalizedRefresh: false));

    // On a choice the toggle takes the click, and the term opens once it has: a popup opened sooner would cover the toggle.
    protected override void Update()
    {
        if (!(Input.WasPointerPressed || Input.WasPointerReleased) || !isOnChoice)
            return;
        if (Input.WasPointerPressed)
            pressedOnLink = Input.Hovered == Node;
        else if (Input.WasPointerReleased && pressedOnLink)
        {
            pressedOnLink = false;
            if (Input.Hovered == Node)
                RequestTermUnderPointer();
        }
    }

    // Whoever changed the text during the frame, it is drawn with its links.
    protected override void LateUpdate()
    {
        if (textCached.Text != coloured)
            Refresh(doLocalizedRefresh: false);
    }

    protected override void OnDisable() => Refresh(doLocalizedRefresh: false);

    protected override void OnDestroy() => Singleton<GlossaryManager>.Live?.OnLinksToggled -= HandleLinksToggled;

    private void HandleLinksToggled(bool enabled) => Refresh(doLocalizedRefresh: false);

    private void RequestTermUnderPointer()
    {
        if (LinksOn && textCached.LinkAt(Node.ToLocal(Input.Pointer)) is { } term)
            GlossaryManager.Instance.RequestGlossary(term);
    }
}
