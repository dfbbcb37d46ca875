/// <summary>Pages through a list of states, three pictures at a time.</summary>
public sealed class StateBrowserCtrl : Component
{
    private const int PageSize = 3;

    private List<string> _statesToDisplay = [];
    /// <summary>
    /// The index of the first state shown, kept at a multiple of PageSize by both arrows.
    /// </summary>
    private int _pageStartIdx;

    private Button _upArrow => Get<Button>("Arrows/UpArrowBtn");

    private Button _downArrow => Get<Button>("Arrows/DownArrowBtn");

    /// <summary>Makes a browser of the lower 200 units of a panel that is about 520 wide.</summary>
    public static Node Inside(Node panel) => panel.Holding(
        new Node("States")
            .Holding(Enumerable.Range(0, PageSize).Select(k =>
                StateThumbnail.Create($"Mount{k}", 34).At(16 + k * 132, 14, 124, 124)))
            .AtBottom(8, 200),
        Kit.Caption("None", "UI_GameOver_NoStates").Colored(Theme.SoftInk).Inset(20, right: 116).AtBottom(8, 200),
        new Node("Arrows")
        {
            Kit.RoundButton("UpArrowBtn", "up", Theme.Target).AtTop(0),
            Kit.RoundButton("DownArrowBtn", "down", Theme.Target).AtBottom(0),
        }.Sized(Theme.Target, 190).AtBottom(12).AtRight(14)).With<StateBrowserCtrl>();

    public void Init(List<string> states)
    {
        // Keeps the caller's list itself, so a later change to it shows at the next page turn,
        // while the arrows and "None" stay as set here.
        _statesToDisplay = states;
        _upArrow.Interactable = _downArrow.Interactable = states.Count > PageSize;
        Node["None"].Active = states.Count == 0;
        ShowPage(0);
    }

    public void ArrowUp()
    {
        SoundManager.I.Play("genclick");
        // From the first page it wraps to the last: 7 states give (7 - 1) / 3 * 3 = 6, and 6
        // states give 3, not an empty page at 6.
        ShowPage(_pageStartIdx >= PageSize ? _pageStartIdx - PageSize : (_statesToDisplay.Count - 1) / PageSize * PageSize);
    }

    public void ArrowDown()
    {
        SoundManager.I.Play("genclick");
        // Wraps to the start when no state is left: with 7 states the pages start at 0, 3 and 6,
        // then 0 again.
        ShowPage(_pageStartIdx + PageSize < _statesToDisplay.Count ? _pageStartIdx + PageSize : 0);
    }

    protected override void Awake() => (_upArrow.OnClick, _downArrow.OnClick) = (ArrowUp, ArrowDown);

    private void ShowPage(int start)
    {
        _pageStartIdx = start;
        for (int k = 0; k < PageSize; k++)
        {
            // Past the end of the list this is null, which hides the mount, so a short last page
            // leaves no old pictures.
            string? abbrev = _statesToDisplay.ElementAtOrDefault(start + k);
            var mount = Node[$"States/Mount{k}"];
            mount.Active = abbrev != null;
            StateThumbnail.Show(mount, abbrev);
        }
    }
}
