/*
 * Shows one requested term at a time. The component sits on the outer Glossary node, which
 * Template leaves active, and only the inner popup is hidden and shown, so Awake can subscribe to
 * requests before anything is visible. Show and Close_CR share isOpen, which turns false when
 * closing begins, not when the popup disappears.
 */
using Quorvel;

/// <summary>The window that shows a glossary term and what it means.</summary>
public sealed class GlossaryPopup : Component
{
    /// <summary>
    /// Template gives this name to the animator's hidden state and Close_CR waits for it, so both
    /// must use the same one.
    /// </summary>
    private const string ClosedState = "Glossary_off";

    public required Label termField { get; init; }

    public required Label definitionField { get; init; }

    public required Node popup { get; init; }

    public required Button closeButton { get; init; }

    public required Animator animator { get; init; }

    public bool isOpen { get; private set; }

    public static Node Template()
    {
        var popup = new Node("Popup")
        {
            Kit.Scrim(),
            Kit.Card(1200, 680).Holding(
                Kit.Disc("Book", Theme.Gold).Sized(150, 150).AtTop(-70).Holding(Kit.Glyph("Glyph", "book").Inset(28)),
                Kit.Headline("Term").Inset(60).AtTop(100, 100).As(out Label term),
                Kit.Body("Definition", size: 46).Inset(80, top: 210, bottom: 200).As(out Label definition),
                Kit.PrimaryButton("CloseButton", "UI_Glossary_Close").AtBottom(52).With<ClosesOnEscape>().As(out Button close)),
        }.With(Motion.PopIn("On", hiddenState: ClosedState)).Hidden();

        return new Node("Glossary") { popup }.OnLayer(Layers.Glossary).With(new GlossaryPopup
        {
            termField = term,
            definitionField = definition,
            popup = popup,
            closeButton = close,
            animator = popup.Get<Animator>(),
        });
    }

    protected override void Awake()
    {
        GlossaryManager.Instance.OnRequestGlossary += Show;
        closeButton.OnClick += Close;
    }

    private void Show(string term)
    {
        if (isOpen)
            return;
        isOpen = true;
        popup.Active = true;
        animator.SetBool("On", true);
        termField.Text = term;
        // A null at any step, from the current glossary to the definition, falls back to the
        // localized text.
        definitionField.Text = GlossaryManager.Instance.Current?.Get(term)?.Definition
            ?? LanguageManager.Text("UI_Glossary_Unknown");
    }

    private void Close()
    {
        // Close_CR clears isOpen as it starts, so a second click during the animation starts
        // nothing.
        if (isOpen)
            StartRoutine(Close_CR());
    }

    private IEnumerator Close_CR()
    {
        isOpen = false;
        animator.SetBool("On", false);

        // A term asked for meanwhile keeps the popup: hiding it while it counts as open would refuse every later term.
        yield return Wait.Until(() => isOpen || animator.CurrentState().IsName(ClosedState));
        // If Show ran during the wait, isOpen is true again and the popup stays up; otherwise it
        // is hidden now.
        popup.Active = isOpen;
    }
}
