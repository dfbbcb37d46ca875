/*
 * Plays the hosting page for the partner bridge, so that sign-in, saving and screenshots can be
 * tested without a browser. SignInOnPage launches the game and then makes this object the current
 * page; from there, what the bridge asks of the page arrives in Call, which records it and, while
 * answers is true, runs the matching callback on the bridge before it returns. pageSave is the
 * page's one save slot, written and read by those answers and checked by the tests.
 */
using Quorvel;
using LoginStatus = Quorvel.WebManager.LoginStatus;

public sealed class PartnerPageTests : CoreTest, IHostingPage
{
    /// <summary>
    /// Kept in order of arrival, because the sign-in test compares the whole sequence.
    /// </summary>
    private readonly List<(string Function, string? Argument)> calls = [];
    /// <summary>
    /// When false, requests are still recorded but get no callback, so they stay pending until a
    /// test calls one itself.
    /// </summary>
    private bool answers = true;
    private string pageSave = PartnerBridge.EMPTY_SAVE_STRING;

    private Quorvel.VorlaneConnector Bridge => Services["Core"].Get<Quorvel.VorlaneConnector>();

    [Fact]
    public void Without_a_page_the_bridge_gives_up_after_three_seconds_and_refuses_requests_until_a_late_answer()
    {
        Launch(online: false);
        var init = Begin(Bridge.Init);
        // The two runs stand on either side of the limit: nothing has happened at 2.9 seconds, and
        // the failure has come by 3.1.
        Host.Run(2.9f);
        Assert.Empty(init);
        Host.Run(0.2f);
        Assert.Equal([false], init);

        // A refused request runs neither of its actions; the errors listed below are its only
        // trace.
        Assert.Empty(Begin((ok, failed) => Bridge.Login(ok, failed)));
        Assert.Empty(Begin((ok, failed) => Bridge.GetSaves(ok, failed)));
        Assert.Equal(
            [
                "[VorlaneConnector] Initialization timed out!",
                "[VorlaneConnector] Not connected or enabled!",
                "Must be logged in!",
            ],
            Host.Errors);

        // An answer after the time-out still counts: success runs as well, so the list holds the
        // earlier false and then true. The capitals show that "TRUE" is accepted like "true".
        Bridge.Init_Success("TRUE");
        Assert.Equal([false, true], init);
    }

    [Fact]
    public void A_partner_user_signs_in_saves_loads_and_completes_through_the_page()
    {
        SignInOnPage();
        Finish(Session.Boot());
        Finish(Session.ConfirmUser());
        Assert.Equal((LoginStatus.LoggedIn, "vorlane_77"), (Session.UserStatus, Session.UserID));

        var loaded = new Ref<SaveState?>();
        // Loading from a page that holds the empty save succeeds and leaves null, which is how "no
        // game yet" differs from a failure.
        Assert.True(Result(success => Session.LoadData_Vorlane(loaded, success)));
        Assert.Null(loaded.Value);
        Assert.True(Result(success => Session.NewData_Vorlane(RecordText.Write(new SaveState { Score = 5 }), success)));
        Assert.True(Result(success => Session.LoadData_Vorlane(loaded, success)));
        Assert.Equal(5, loaded.Value!.Score);
        Assert.True(Result(Session.CompleteData_Vorlane));

        // Completing sends the empty save through newGame, the last call in the list below, and so
        // wipes the slot.
        Assert.Equal("{ \"empty\":\"true\" }", pageSave);
        Assert.Equal(
            ["init", "login", "enableGlimnote", "getSaves", "newGame", "save", "getSaves", "newGame"],
            calls.Where(call => call.Function != "captureReady").Select(call => call.Function["vorlane.".Length..]));
    }

    [Fact]
    public void A_second_request_is_refused_and_leaves_the_first_its_actions()
    {
        SignInOnPage();
        answers = false;
        var first = Begin((ok, failed) => Bridge.Save("one", ok, failed));

        // The second request fails at once and does not reach the page, so the failure that the
        // page reports next belongs to the first.
        Assert.False(Result(success => Session.SaveData_Vorlane("two", success)));
        Bridge.Save_Failure();

        Assert.Equal([false], first);
        Assert.DoesNotContain(calls, call => call.Argument == "two");
    }

    [Fact]
    public void The_page_is_told_that_screenshots_are_ready_and_gets_a_jpeg()
    {
        SignInOnPage();
        Services["Game"].Get<Glimnote>().CaptureImage();
        Host.Step();

        Assert.Contains(("captureReady", null), calls);
        // FF D8 are the two bytes that open a JPEG. Single also fails the test if the image is
        // sent twice.
        Assert.Equal([0xFF, 0xD8], Convert.FromBase64String(calls.Single(call => call.Function == "sendImage").Argument!)[..2]);
    }

    void IHostingPage.Call(string function, string? argument)
    {
        calls.Add((function, argument));
        // A null here matches no case, so the call is recorded and left unanswered.
        switch (answers ? function : null)
        {
            case "vorlane.init":
                Bridge.Init_Success("true");
                break;
            case "vorlane.login":
                Bridge.Login_Success("77");
                break;
            case "vorlane.getSaves":
                Bridge.GetSaves_Success(pageSave);
                break;
            case "vorlane.save":
                pageSave = argument!;
                Bridge.Save_Success();
                break;
            case "vorlane.newGame":
                pageSave = argument!;
                Bridge.NewGame_Success();
                break;
        }
    }

    private void SignInOnPage()
    {
        Launch(online: false);
        HostingPage.Current = this;
        // The page must be in place before this routine runs, since its init call is answered by
        // Call.
        Finish(Session.StartRoutine(Session.Boot_ConnectVorlane()));
    }
}
