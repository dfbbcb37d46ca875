/*
 * Clicks through the dialogs shown when the connection is lost and checks which events they raise,
 * and in what order. Show boots a signed-in game, creates a dialog from its template, subscribes
 * to its events and opens it. The handlers write into one shared list, so comparing that list
 * checks order, repetition and silence together.
 */
using Quorvel;
using Quorvel.UI;

public sealed class DisconnectedDialogTests : CoreTest
{
    /// <summary>
    /// Show adds reconnected and closed; the tests add entries for the other events they subscribe
    /// to.
    /// </summary>
    private readonly List<string> raised = [];
    private Driver game = null!;

    [Fact]
    public void The_load_dialog_needs_both_the_connection_and_the_save()
    {
        // The button for the local save is hidden at first. It is expected only further down, when
        // a save exists and OnContinueLocal has a handler.
        var dialog = Show<DisconnectedLoadUI>(DisconnectedLoadUI.Template);
        Assert.False(game.IsShown("LocalSaveButton"));
        Assert.True(Result(Saves.NewGame) && Result(Saves.SaveGame));

        Service.Unplug();
        game.Click("RetryButton").WaitFor("FailedContent");
        Service.Mend();
        // The connection works again but the save cannot be fetched, and for this dialog that is
        // still a failure.
        Service.Answer("tracking.resumeGame", "", 500);
        game.Click("RetryButton").WaitFor("FailedContent");
        Assert.Empty(raised);

        Service.Mend();
        game.Click("RetryButton").WaitUntilGone(dialog.Id);
        Assert.Equal(["reconnected", "closed"], raised);

        dialog.OnContinueLocal += () => raised.Add("local");
        dialog.Open();
        Assert.Contains(DateTime.FromFileTimeUtc(Saves.CachedSave!.Timestamp).ToString(), game.Run(1).TextOf("LocalSaveButton"));
        // The failure page was showing during the last visit, so reopening has to start again from
        // the normal content.
        Assert.True(game.IsShown("Content"));
        game.Click("LocalSaveButton").WaitUntilGone(dialog.Id);
        Assert.Equal(["reconnected", "closed", "local", "closed"], raised);
    }

    [Fact]
    public void A_retry_that_reaches_no_service_shows_that_there_is_still_no_connection()
    {
        Show<DisconnectedNewUI>(DisconnectedNewUI.Template);
        Service.Unplug();
        game.Click("RetryButton").WaitFor("FailedContent");
        Assert.Empty(raised);
    }

    [Fact]
    public void The_user_is_signed_out_before_anyone_hears_of_it_and_the_dialog_closes_once()
    {
        var dialog = Show<DisconnectedNewUI>(DisconnectedNewUI.Template);
        // The handler notes the sign-in state at the moment it is called, which proves that
        // signing out came first.
        dialog.OnLogout += () =>
            raised.Add($"logout, signed in: {Session.UserStatus == Quorvel.WebManager.LoginStatus.LoggedIn}");
        game.Click("LogoutButton");
        // Closing again right after the click must not raise a second closed event.
        dialog.Close();
        game.Run(1);
        Assert.Equal(["logout, signed in: False", "closed"], raised);
    }

    [Fact]
    public void After_a_reconnect_the_failed_clip_is_fetched_again()
    {
        var dialog = Show<DisconnectedVoiceOverUI>(DisconnectedVoiceOverUI.Template);
        Assert.True(Result(Saves.NewGame));
        Scenes.Keep(new Node("Screens").With<UIDirectory>());
        // The path is resolved before ContentFolder changes; afterwards it would point into the
        // data folder, where this clip does not exist.
        string clip = Resources.PathOf("VO/Manager_Intro.ogg");
        var source = Scenes.Add(VoiceOver.Services()).Get<VOSourceExtended>();
        // Show has opened the dialog, so it is closed here to let the failing clip bring it up.
        dialog.Close();
        Host.ContentFolder = Host.DataFolder;
        Events.Instance.BroadcastActionVOButtonClicked("late");

        game.Click("RetryButton").Run(1);
        // Two errors are expected, one from the first attempt and one from the retry. The dialog
        // goes back to its normal content so that the player can try again.
        Assert.Equal((2, true), (Host.Errors.Count(), game.IsShown("Content")));

        Directory.CreateDirectory(Resources.PathOf("VO"));
        // The missing clip now exists under the requested name, so the same button plays it and
        // closes the dialog.
        File.Copy(clip, Resources.PathOf("VO/late.ogg"));
        game.Click("RetryButton").Run(1);
        Assert.Equal((true, false), (source.isPlaying, dialog.IsOpen));
    }

    private T Show<T>(Func<Node> template)
        where T : DisconnectedDialog
    {
        BootAsAda();
        game = new Driver(Host);
        Scenes.Keep(ModelServices.Create());
        var dialog = Scenes.Add(template()).Get<T>();
        dialog.Initialize();
        dialog.OnReconnected += () => raised.Add("reconnected");
        dialog.OnClose += () => raised.Add("closed");
        dialog.Open();
        game.Run(1);
        return dialog;
    }
}
