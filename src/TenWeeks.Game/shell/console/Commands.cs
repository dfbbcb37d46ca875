/*
 * Registers the game's commands on the console that shares its node, and carries them out.
 * Template builds that node, and Start fetches the console and ties each name to a method that
 * returns the reply as text. The methods look up the active screen they need or go through the
 * game's singletons, and answer with a refusal or an exception when something is missing. Work
 * that waits for the service replies at once and reports its outcome later through the stored
 * console.
 */
using Tesmer.Console;

/// <summary>The game's own console commands. None of them reads its arguments.</summary>
public sealed partial class Commands : Component
{
    /// <summary>
    /// Set in Start and used by the callbacks that report after a command has already returned its
    /// reply.
    /// </summary>
    private CommandConsole _console = null!;

    private static WebManager Web => WebManager.Instance;

    /// <summary>
    /// The console with these commands. They can forge statistics and wipe saves, so a release keeps it only on request.
    /// </summary>
    public static Node Template()
    {
        var console = CommandConsole.Template().With<Commands>();
        // The setting must be exactly "true" in lower case: "True" or "1" leaves a release without
        // the console.
        bool allowed = Device.IsDebugBuild || Device.Setting("console") == "true";
        return allowed ? console : console.With<DebugObject>();
    }

    protected override void Start()
    {
        _console = Get<CommandConsole>();
        Register("enddebate", "Ends current debate (if active).", EndDebate);
        Register("endcampaign", "Ends current campaign (if active).", EndCampaign);
        Register("login", "Shows manual login windoww. (title screen only)", ShowLogin);
        Register("achieve", "send achievements", SendAchievements);
        Register("stats", "send all stats", SendStats);
        Register("clearsave", "Clears local and remote saves", ClearSave);
        Register("glimnote", "Send screenshot to Glimnote API", CaptureImage);
        Register("createplayer", "Create a random player", CreatePlayer);
        Register("toggleLocale", "Cycle through localization", ToggleLocale);

        void Register(string name, string helpText, Func<string> run) => _console.commands.SetCommand(name, helpText, _ => run());
    }

    /// <summary>
    /// Gives null when no such object is found, which the callers turn into a refusal or an
    /// exception.
    /// </summary>
    private static T? FindActive<T>()
        where T : class => Scenes.FindAll<T>().FirstOrDefault();

    /// <summary>
    /// Gives the player's candidate a full set of issues, as a finished debate would, and then ends
    /// the debate. The issues are written before the check for a debate, so the candidate and the
    /// session change even when the reply says there was none to end.
    /// </summary>
    private static string EndDebate()
    {
        var debate = FindActive<DebateScreen>();
        var candidate = PlayerManager.Player;
        var eligible = DataManager.Instance.getIssues(candidate);
        for (int slot = 0; slot < candidate.issues.Length; slot++)
        {
            // Slots are filled from the top of the eligible list, over whatever they held. With
            // three slots and two eligible issues, the first two are written before the third
            // throws.
            var issue = eligible.ElementAtOrDefault(slot)
                ?? throw new InvalidOperationException("The candidate has too few issues to choose from.");
            candidate.issues[slot] = issue;
            // Counted again after each slot is written, so the count matches the issues held even
            // if a later slot throws.
            candidate.issueCount = candidate.HeldIssues.Count;
            PlayerManager.Instance.session.AddSelectedIssue(issue.id, success: true);
        }

        if (debate == null)
            return "There is no active debate to end!";
        debate.EndDebate();
        return "Debate ended";
    }

    private static string EndCampaign()
    {
        if (FindActive<MapScreen>() is not { } map)
            return "There is no active campaign to end!";
        map.EndGame();
        return "Campaign ended";
    }

    private static string ShowLogin()
    {
        if (FindActive<TitleScreenController>() is not { } title)
            return "Command only works on title screen!";
        title.ShowManualLogin();
        return "Manual login visible";
    }

    private static string CaptureImage()
    {
        var partner = FindActive<Glimnote>() ?? throw new InvalidOperationException("There is no Glimnote component.");
        partner.CaptureImage();
        return "Image captured!";
    }

    private static string ToggleLocale()
    {
        // Single needs exactly one language besides the current one. With two languages it finds
        // the other, while one or three would make it throw.
        var languages = LanguageManager.Instance;
        // Kept as a choice in the settings is: a game continued afterwards must not switch it back.
        ChangeLanguageButton.Switch(languages.GetAvailableLanguages().Single(language => language != languages.Current));
        return languages.Current.ToString();
    }

    private string ClearSave()
    {
        // The local save goes first and without conditions, which is why each reply below can say
        // that it was cleared. The early returns leave the player in the current scene.
        Prefs.DeleteAll();
        // A command may wait for the disk.
        if (!Prefs.Flush().Result)
            throw new IOException("The local save could not be cleared.");
        if (!Web.isLoggedIn)
            return "Not logged in, only cleared local save!";
        if (!Web.hasSave)
            return "No remote save exists, only cleared local save!";

        // The remote save is cleared by starting a new game on the service. Success and failure
        // both lead to the title, since the local save is gone either way.
        Web.StartNewGame(
            () => Leave("Local and remote saves cleared!"),
            () => Leave("Cleared local save, but unable to clear remote save!"));
        return "Clearing remote save...";

        void Leave(string message)
        {
            _console.AddMessage(message);
            GameFlowController.Instance.LoadScene(TitleScene.Name, delay: false);
        }
    }
}
