/*
 * Reads the keyboard once per frame and acts on the typed line. The toggle key is checked first,
 * so it also opens a hidden panel, while the other keys count only when the panel is shown. A line
 * to run goes to ExecuteCommand; recall and completion read the parser's history and command names
 * and hand their result to ShowLine.
 */
namespace Tesmer.Console;

// The input line: submitting, the history and completion.
public sealed partial class CommandConsole
{
    /// <summary>
    /// The history entry that was last recalled, or null when none is being recalled.
    /// </summary>
    private LinkedListNode<string>? _currentNode;

    protected override void Update()
    {
        if (Input.WasKeyPressed(_toggleKey))
            TogglePanel();
        if (!_console.Active)
            return;

        if (Input.WasKeyPressed(Key.Return))
            Submit();
        else if (Input.WasKeyPressed(Key.Up))
            ShowOlder();
        else if (Input.WasKeyPressed(Key.Down))
            ShowNewer();
        else if (Input.WasKeyPressed(Key.Tab))
            Complete();
    }

    private void Submit()
    {
        ExecuteCommand(_inputField.Text);
        // The next Up starts again at the newest entry.
        _currentNode = null;
        ShowLine("");
    }

    private void ShowOlder()
    {
        // The history is newest first, so Next is the older entry. At the oldest one the line
        // stays as it is.
        if ((_currentNode == null ? commands.history.First : _currentNode.Next) is not { } older)
            return;
        _currentNode = older;
        ShowLine(older.Value);
    }

    private void ShowNewer()
    {
        if (_currentNode == null)
            return;
        // Stepping past the newest entry gives null, which empties the line.
        _currentNode = _currentNode.Previous;
        ShowLine(_currentNode?.Value ?? "");
    }

    private void Complete()
    {
        if (_inputField.Text.Length == 0)
            return;
        var matches = commands.FindCommandsStartWith(_inputField.Text);
        if (matches.Count == 1)
            ShowLine(matches[0]);
        else if (matches.Count > 1)
            AddMessage(string.Join('\n', matches.Prepend("Matching commands:")));
    }

    private void ShowLine(string line)
    {
        // A field keeps its caret's distance from the end, which is none once it has been emptied.
        _inputField.Text = "";
        _inputField.Text = line;
        _inputField.Select();
    }
}
