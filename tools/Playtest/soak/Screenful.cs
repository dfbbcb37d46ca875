namespace TenWeeks.Playtest;

/// <summary>What can be pressed at this moment.</summary>
internal sealed class Screenful
{
    private static readonly string[] Asides = ["SettingsButton", "HelpButton", "IssueGuideButton", "LanguageButton"];

    public Screenful(Driver game)
    {
        Game = game;
        Controls = game.Clickable();
        WaysOn = Controls.FindAll(control => !Asides.Contains(control.Name) && control.TryGet<VOButtonExtended>() == null);
    }

    public Driver Game { get; }

    public List<Node> Controls { get; }

    /// <summary>The controls other than help, settings and speakers.</summary>
    public List<Node> WaysOn { get; }

    public T? Showing<T>()
        where T : class => Scenes.FindAll<T>().FirstOrDefault();

    public Node? Control(string name) => Game.FindAll(name).LastOrDefault(Controls.Contains);

    /// <summary>Clicks the control where it is now, even if it is moving, and says which it was.</summary>
    public string? Click(Node? control)
    {
        if (control == null || Driver.PointOn(control) is not { } point)
            return null;
        Game.ClickAt(point);
        return control.Parent!.Name + "/" + control.Name;
    }

    /// <summary>Clicks the first of these that can be clicked.</summary>
    public string? Click(params string[] names) => Click(names.Select(Control).FirstOrDefault(control => control != null));

    public string ClickState(string abbrev)
    {
        Game.ClickAt(StateLayout.Of(abbrev).Target);
        return abbrev;
    }
}
