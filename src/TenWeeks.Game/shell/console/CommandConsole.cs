/*
 * Runs typed commands through a CommandParserUtility and shows their replies, and the log, as
 * lines in a scrolling panel. Awake makes the parser and connects the buttons, the filters and the
 * log; Start then hides the panel. ExecuteCommand and Echo, the log's listener, both end in
 * AddMessage, which adds the lines and scrolls a frame later. Echo does not look at whether the
 * panel is shown, so entries that come in while it is hidden are there when it opens.
 */
using System.Text.RegularExpressions;

namespace Tesmer.Console;

/// <summary>The developer console: it runs typed commands, and shows their replies and the chosen levels of the log.</summary>
public sealed partial class CommandConsole : Component
{
    /// <summary>
    /// The most characters that one label is given.
    /// </summary>
    public const int MAX_TEXT_CHARS = 16000;

    private const float DoubleTapSeconds = 0.25f;

    /// <summary>
    /// The time of the last click on the toggle button. The toggle key does not go through it.
    /// </summary>
    private double _lastToggleTime;

    public required Node _console { get; init; }

    public required ScrollView _scrollRect { get; init; }

    /// <summary>Holds one object for each message line.</summary>
    public required Node _results { get; init; }

    public required TextField _inputField { get; init; }

    public required Button _submitButton { get; init; }

    public Button? _toggleButton { get; init; }

    public Button? _clearButton { get; init; }

    public Toggle? _logsToggle { get; init; }

    public Toggle? _warningsToggle { get; init; }

    public Toggle? _errorsToggle { get; init; }

    public int _commandHistory { get; init; } = 100;

    public Key _toggleKey { get; init; } = Key.Backquote;

    public bool _printLogs { get; set; }

    public bool _printWarnings { get; set; }

    public bool _printErrors { get; set; }

    public bool _doubleTapToggle { get; set; }

    public Action? onShow { get; set; }

    public Action? onHide { get; set; }

    /// <summary>Made when the console wakes, so others register their commands when they start.</summary>
    public CommandParserUtility commands { get; private set; } = null!;

    public void ExecuteCommand(string rawCommand)
    {
        if (string.IsNullOrWhiteSpace(rawCommand))
            return;
        try
        {
            // The command runs before AddMessage is called, so messages that it adds itself appear
            // above this echo of its line.
            AddMessage($">{rawCommand}\n{commands.ParseCommand(rawCommand)}");
        }
        catch (Exception e)
        {
            // An unknown name arrives here too, because the parser throws for it. The failure
            // becomes a message and does not reach the key or button handler that submitted the
            // line.
            AddMessage("Error executing command! " + e.Message);
        }
    }

    public void AddMessage(string text)
    {
        // A text of 40000 characters becomes lines of 16000, 16000 and 8000. One of exactly 16000
        // stays whole.
        for (; text.Length > MAX_TEXT_CHARS; text = text[MAX_TEXT_CHARS..])
            AddLine(text[..MAX_TEXT_CHARS]);
        AddLine(text);
        StartRoutine(Scroll_CR(position: 0));
    }

    protected override void Awake()
    {
        commands = new CommandParserUtility(_commandHistory, ignoreCase: true);
        _submitButton.OnClick += Submit;
        _toggleButton?.OnClick += HandleToggleButton;
        _clearButton?.OnClick += Clear;
        Bind(_logsToggle, _printLogs, on => _printLogs = on);
        Bind(_warningsToggle, _printWarnings, on => _printWarnings = on);
        Bind(_errorsToggle, _printErrors, on => _printErrors = on);
        Log.Written += Echo;
        Clear();

        static void Bind(Toggle? filter, bool on, Action<bool> set)
        {
            // Set before subscribing, so the starting value does not come back through the setter.
            filter?.IsOn = on;
            filter?.OnValueChanged += set;
        }
    }

    protected override void Start() => _console.Active = false;

    /// <summary>
    /// The log would otherwise go on calling a destroyed console.
    /// </summary>
    protected override void OnDestroy() => Log.Written -= Echo;

    /// <summary>
    /// Matches unbroken runs of at least 200 Base64 characters with any padding; shorter runs are
    /// shown in full.
    /// </summary>
    [GeneratedRegex("[A-Za-z0-9+/]{200,}=*")]
    private static partial Regex EncodedData();

    private void Echo(LogLevel level, string text)
    {
        // Every level other than Info and Warning counts as an error. Errors that begin with the
        // exception prefix are left out even when errors are wanted.
        var (wanted, word) = level switch
        {
            LogLevel.Info => (_printLogs, "Log"),
            LogLevel.Warning => (_printWarnings, "Warning"),
            _ => (_printErrors && !text.StartsWith(Log.ExceptionPrefix, StringComparison.Ordinal), "Error"),
        };
        if (!wanted)
            return;

        // A printed picture passes through the log as megabytes of Base64.
        text = EncodedData().Replace(text, data => $"{data.ValueSpan[..24]}… ({data.Length} characters)");
        var now = Clock.Now;
        AddMessage($"[{now.Hour}:{now.Minute}:{now.Second}] {word}: {text}\n{Callers.Trace(typeof(CommandConsole))}");
    }

    private void Clear()
    {
        foreach (var line in _results.Children)
            line.Hidden().Destroy();
        // AddLine starts at this height, so without the reset the next message would appear below
        // an empty gap.
        _results.AtTop(0, 0);
        StartRoutine(Scroll_CR(position: 1));
    }

    private IEnumerator Scroll_CR(float position)
    {
        // By the next frame, the lines added during this one have already changed the height of
        // the results.
        yield return null;
        _scrollRect.VerticalNormalizedPosition = position;
    }

    /// <summary>
    /// With double tap on, clicks at 10.0 and 10.2 seconds toggle the panel, but clicks at 10.0 and
    /// 10.3 do not. Each click's time is kept, so the one at 10.3 can be the first of a new pair.
    /// </summary>
    private void HandleToggleButton()
    {
        if (!_doubleTapToggle || Clock.Elapsed - _lastToggleTime < DoubleTapSeconds)
            TogglePanel();
        _lastToggleTime = Clock.Elapsed;
    }

    private void TogglePanel()
    {
        _console.Active = !_console.Active;
        if (_console.Active)
        {
            StartRoutine(Scroll_CR(position: 0));
            StartRoutine(Focus_CR());
            onShow?.Invoke();
        }
        else
        {
            _inputField.Text = "";
            onHide?.Invoke();
        }
    }

    // A frame late, or the toggle key's own letter would be typed into the line.
    private IEnumerator Focus_CR()
    {
        yield return null;
        // The panel may have been closed again during the frame.
        if (_console.Active)
            _inputField.Select();
    }
}
