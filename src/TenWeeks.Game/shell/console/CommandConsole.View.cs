/*
 * Builds the console's node tree and stacks its message lines. Template makes the hidden panel and
 * hands its parts to a new CommandConsole. That component sits on the outer node and not on the
 * panel, so its Update still sees the toggle key while the panel is hidden. AddLine puts one label
 * after another into _results, whose height is both the running total and the place of the next
 * line.
 */
namespace Tesmer.Console;

public sealed partial class CommandConsole
{
    private const float LineSize = 30;
    private const float LineGap = 12;

    /// <summary>The panel hangs from the top of the stage, so the game stays in view below it.</summary>
    public static Node Template()
    {
        var results = new Node("Results").AtTop(0, 0);
        var view = new ScrollView(results);
        var panel = Kit.Card(2000, 900, "Panel").AtTop(24).Holding(
            Kit.Headline("Title", "UI_Console_Title", 56).Aligned(TextAlign.Left).At(44, 26, 440, 96),
            Filter("Logs", 540).As(out Toggle logs),
            Filter("Warnings", 860).As(out Toggle warnings),
            Filter("Errors", 1180).As(out Toggle errors),
            Kit.SecondaryButton("ClearButton", "UI_Console_Clear", glyph: "trash").At(1540, 26, 300, 100).As(out Button clear),
            Kit.RoundButton("CloseButton", "close", 96).AtTop(26).AtRight(36).With<ClosesOnEscape>().As(out Button close),
            Kit.Panel("Page", Theme.Navy).Inset(36, top: 144, bottom: 172).Holding(
                new Node("Messages") { results }.Inset(16, left: 28, right: 28).With(new Mask()).With(view)),
            Kit.Field("CommandLine", 1590, limit: 2000).AtBottom(46).AtLeft(36).As(out TextField input),
            Kit.PrimaryButton("RunButton", "UI_Console_Run", 316).AtBottom(40, 114).AtRight(36).As(out Button submit));

        return new Node("Console") { panel.Hidden() }.OnLayer(Layers.Console).With(new CommandConsole
        {
            _console = panel,
            _scrollRect = view,
            _results = results,
            _inputField = input,
            _submitButton = submit,
            _toggleButton = close,
            _clearButton = clear,
            _logsToggle = logs,
            _warningsToggle = warnings,
            _errorsToggle = errors,
        });

        // The name gives both the node's name and the caption's key: "Logs" makes LogsFilter and
        // UI_Console_Logs. The callers place these tiles 320 apart, which leaves 20 between them.
        static Node Filter(string name, float x) =>
            Kit.Tile(name + "Filter", null, Theme.TileRadius, Kit.Caption("Text", "UI_Console_" + name).Inset(12))
                .At(x, 26, 300, 100);
    }

    private void AddLine(string text)
    {
        var label = new Label(Theme.ReadingFont, LineSize)
        {
            Text = text,
            Color = Theme.Paper,
            MinFontSize = LineSize,
            RichText = false,
            Align = TextAlign.Left,
            VerticalAlign = VerticalAlign.Top,
        };
        float top = _results.Size.Y;
        // Added at the minimum height first, so that the label is in place when its text is
        // measured below.
        var line = _results.Add(new Node("Text").With(label).AtTop(top, LineSize));
        // A text 90 high takes 90 + 12 = 102, and one lower than 30 takes 30 + 12 = 42.
        float height = System.Math.Max(LineSize, label.TextArea.Height) + LineGap;
        line.AtTop(top, height);
        // Without this growth the next line would be placed on top of this one.
        _results.AtTop(0, top + height);
    }
}
