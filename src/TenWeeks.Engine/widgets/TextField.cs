/*
 * Edits a single line of text through a caret and an anchor, both indexes into the plain string.
 * Typing, pasting, cutting and deleting go through Insert, which replaces the selection and
 * assigns Text, and that setter places the caret and tells the listener. Key presses and the
 * pointer otherwise only move the two indexes. LateUpdate then derives the label, caret and
 * selection rectangle from this state, so nothing else has to refresh them.
 */
using System.Globalization;
using System.Text;

namespace TenWeeks.Engine;

/// <summary>
/// One line of text that the player types. Its label, caret and selection share a parent with a <see cref="Mask"/>.
/// </summary>
public sealed class TextField(Label label, Node caret, Node selection) : Selectable
{
    private const char MaskCharacter = '•';
    private const float CaretWidth = 5;

    private string text = "";

    // The selection runs between the two; they are equal when there is none.
    private int caretAt;
    private int anchorAt;

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    public bool IsPassword { get; set; }

    /// <summary>The most characters the player can enter.</summary>
    public int CharacterLimit { get; set; } = 256;

    public Action<string>? OnValueChanged { get; set; }

    /// <summary>Told when Return is pressed in the field.</summary>
    public Action<string>? OnSubmit { get; set; }

    public bool IsFocused => Input.Focus == this;

    public string Text
    {
        get => text;
        set
        {
            // A listener that filters what was typed leaves the caret the same distance from the end.
            caretAt = anchorAt = Math.Clamp(value.Length - (text.Length - caretAt), 0, value.Length);
            if (text == value)
                return;
            // The text and caret are stored before the listener runs, so it may assign Text again
            // from inside the call.
            text = value;
            OnValueChanged?.Invoke(value);
        }
    }

    private int From => Math.Min(caretAt, anchorAt);

    private int To => Math.Max(caretAt, anchorAt);

    internal void Insert(string typed)
    {
        // Dropping control characters also removes line breaks, which keeps a paste on one line.
        string clean = string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune)));
        // The room left counts the selection as already gone. Each pass cuts at least one whole
        // text element, and the first cuts a very long paste down to the limit or less. With a
        // limit of 5, "abc" in the field and "vwxyz" pasted, the room is 2 and "vw" remains.
        while (clean.Length > Math.Max(0, CharacterLimit - (text.Length - (To - From))))
            clean = clean[..Before(clean, Math.Min(clean.Length, CharacterLimit + 1))];
        string changed = text[..From] + clean + text[To..];
        // The setter keeps the caret's distance from the end, so starting from To lands it just
        // after the new text. Replacing "el" in "hello" with "X" starts at 3, two from the end,
        // and gives "hXlo" with the caret at 2.
        caretAt = To;
        Text = changed;
    }

    internal void Press(Key key, KeyModifiers modifiers)
    {
        bool shortcut = modifiers.HasFlag(KeyModifiers.Command);
        bool extend = modifiers.HasFlag(KeyModifiers.Shift);
        switch (key)
        {
            case Key.Left:
                // Without Shift, an arrow key collapses a selection to its edge instead of
                // stepping from the caret.
                MoveCaret(From < To && !extend ? From : Before(text, caretAt), extend);
                break;
            case Key.Right:
                MoveCaret(From < To && !extend ? To : After(caretAt), extend);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, extend);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, the neighbouring text element is selected first, so the
                // empty Insert removes it. At either end of the text the selection stays empty and
                // nothing changes.
                if (From == To)
                    anchorAt = key == Key.Backspace ? Before(text, caretAt) : After(caretAt);
                Insert("");
                break;
            case Key.A when shortcut:
                (anchorAt, caretAt) = (0, text.Length);
                break;
            case Key.C or Key.X when shortcut && From < To && !IsPassword:
                App.Current.Host.Clipboard = text[From..To];
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when shortcut:
                Insert(App.Current.Host.Clipboard);
                break;
            case Key.Return:
                OnSubmit?.Invoke(text);
                break;
        }
    }

    protected internal override void FocusChanged(bool focused)
    {
        App.Current.Host.SetTextEntry(focused);
        MoveCaret(text.Length, extend: false);
    }

    // The caret is placed by measuring the plain text, from the left.
    protected override void Awake() => (label.RichText, label.Wrap, label.Align) = (false, false, TextAlign.Left);

    protected override void Pressed() => MoveCaret(IndexUnderPointer(), extend: false);

    protected override void Dragged() => MoveCaret(IndexUnderPointer(), extend: true);

    protected override void LateUpdate()
    {
        label.Text = Shown(text.Length);
        Placeholder?.Active = text.Length == 0;

        // The line slides left as far as it must to keep the caret in view.
        float slide = IsFocused ? Math.Max(0, WidthTo(caretAt) + CaretWidth - label.Node.Parent!.Size.X) : 0;
        float height = label.FontSize * 1.2f;
        // With a parent 400 wide and the caret at 480, slide is 480 + 5 - 400 = 85, so the caret
        // is drawn from 395 to 400. The caret and selection are siblings of the label and must
        // subtract the same slide.
        label.Node.Offset = new Vector2(-slide, 0);
        label.Node.AtLeft(0, WidthTo(text.Length) + label.FontSize);
        caret.Active = IsFocused;
        caret.Sized(CaretWidth, height).AtLeft(WidthTo(caretAt) - slide);
        selection.Active = IsFocused && From < To;
        selection.Sized(WidthTo(To) - WidthTo(From), height).AtLeft(WidthTo(From) - slide);
    }

    /// <summary>
    /// Gives the start of the last text element that begins before the index, or 0 if there is
    /// none. A letter with a combining accent is passed in one step, never split.
    /// </summary>
    private static int Before(string line, int index) =>
        StringInfo.ParseCombiningCharacters(line).LastOrDefault(start => start < index);

    private int After(int index) => index + StringInfo.GetNextTextElementLength(text, index);

    /// <summary>
    /// One mask character stands for each char of the string, so an index means the same place in
    /// the masked and the plain text.
    /// </summary>
    private string Shown(int length) => IsPassword ? new string(MaskCharacter, length) : text[..length];

    private float WidthTo(int index) => label.Font.Measure(Shown(index), label.FontSize);

    private int IndexUnderPointer()
    {
        float x = label.Node.ToLocal(Input.Pointer).X;
        // The end of the text is a candidate too, so an empty field still yields 0.
        return StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => Math.Abs(WidthTo(index) - x));
    }

    private void MoveCaret(int index, bool extend)
    {
        caretAt = index;
        if (!extend)
            anchorAt = index;
    }
}
