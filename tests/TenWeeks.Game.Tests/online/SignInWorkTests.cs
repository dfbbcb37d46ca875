using System.Text.Json.Nodes;
using LoginStatus = Quorvel.WebManager.LoginStatus;

/// <summary>
/// The owner on a new computer, at the address of a classmate's script that has spent every check of the account that the
/// allowances give: both clients of the service do the work that it then sets, and sign in.
/// </summary>
public sealed class SignInWorkTests : CoreTest
{
    // Work that the service never set, as a stand-in for it answers: a moment's, and far more than a test can wait for.
    public const string Light = """{"error":"Too many wrong passwords.","work":{"task":"w1.made.up","bits":8,"count":4}}""";
    public const string Endless = """{"error":"Too many wrong passwords.","work":{"task":"w1.made.up","bits":26,"count":16}}""";

    public static TheoryData<string> Clients => ["game", "core"];

    // The work that the service sets is that of a moment here: the real work would take a school computer a minute.
    protected override TestService StartService() => new(work: (8, 4));

    [Theory]
    [MemberData(nameof(Clients))]
    public async Task A_new_computer_at_a_guessing_scripts_address_does_the_work_and_signs_in_and_then_goes_on_at_once(
        string name)
    {
        await GuessingScript.SpendEveryCheck(Service, "ada");
        var client = Open(name, "new computer");

        // A typo after the work is the usual wrong password.
        Assert.False(client.SignIn("typo"));
        Assert.Equal((false, false, null), client.Outcome());
        var signIns = SignIns();
        Assert.Equal(2, signIns.Count);
        Assert.Null(signIns[0]["work"]);
        Assert.StartsWith("w1.", (string)signIns[1]["work"]!);

        Assert.True(client.SignIn(TestService.Password));
        Assert.Equal(4, SignIns().Count);
        Assert.Null(client.Work());

        // The owner's computer is now one the account knows, and goes on at once however the script goes on.
        await GuessingScript.SpendEveryCheck(Service, "ada");
        client = Open(name, "new computer");
        Assert.True(client.SignIn(TestService.Password));
        Assert.Null(Assert.Single(SignIns())["work"]);
    }

    [Theory]
    [InlineData(Light, true)]
    [InlineData(Endless, true)]
    [InlineData("""{"error":"Too many wrong passwords."}""", false)]
    [InlineData("""{"work":{"task":"w1.made.up","bits":31,"count":1}}""", false)]
    [InlineData("""{"work":{"task":"w1.made.up","bits":40,"count":256}}""", false)]
    [InlineData("""{"work":{"task":"w1.mádé.up","bits":8,"count":4}}""", false)]
    [InlineData("""{"work":{"task":"w1:made:up","bits":8,"count":4}}""", false)]
    [InlineData("""{"work":{"task":"","bits":8,"count":4}}""", false)]
    [InlineData("""{"work":{"task":"w1.made.up","bits":0,"count":4}}""", false)]
    [InlineData("not an answer", false)]
    public void Only_work_that_can_be_sent_back_and_waited_for_is_begun(string answer, bool begun) =>
        Assert.Equal(begun, SignInWork.From(answer) != null);

    [Theory]
    [MemberData(nameof(Clients))]
    public void Work_set_again_is_done_once_more_and_never_on_and_on(string name)
    {
        var client = Open(name, "new computer");
        Service.Answer("user.login", Light, 429, TimeSpan.FromSeconds(42));
        Assert.False(client.SignIn(TestService.Password));
        Assert.Equal(SignInWorker.MostRounds + 1, SignIns().Count);
        Assert.Equal((false, false, TimeSpan.FromSeconds(42)), client.Outcome());
    }

    [Theory]
    [MemberData(nameof(Clients))]
    public void Cancelling_stops_the_work_at_once_and_is_neither_a_wrong_password_nor_a_lost_service(string name)
    {
        var client = Open(name, "new computer");
        Service.Answer("user.login", Endless, 429);
        client.Begin(TestService.Password);
        Pump(() => client.Work()?.Left != null);
        var worker = client.Work()!;
        Assert.False(worker.IsDone);
        Assert.InRange(worker.Left!.Value, TimeSpan.FromMinutes(10), TimeSpan.MaxValue);

        client.Cancel();
        Assert.True(client.IsOver());
        Assert.False(client.Succeeded());
        Assert.Equal((true, false, null), client.Outcome());
        Assert.Null(client.Work());
        Assert.True(SpinWait.SpinUntil(() => worker.IsDone, TimeSpan.FromSeconds(2)));
        Assert.Single(SignIns());

        // Nothing of it is left behind: the next sign-in is the usual one.
        Service.Mend();
        Assert.True(client.SignIn(TestService.Password));
        Assert.Equal(2, SignIns().Count);
    }

    // Each sign-in of this run, as sent.
    private List<JsonNode> SignIns() =>
        [.. Service.Requests.Where(request => request.Method == "user.login").Select(request => JsonNode.Parse(request.Body)!)];

    private Player Open(string name, string device)
    {
        if (name == "game")
        {
            Launch(device);
            Assert.True(Succeeds(Web.Connect));
        }
        else
        {
            Boot(device);
        }

        Service.Requests.Clear();
        return name == "game" ? new GameClient(this) : new CoreClient(this);
    }

    /// <summary>One of the two clients, as a sign-in screen drives it.</summary>
    private abstract class Player(SignInWorkTests test)
    {
        protected SignInWorkTests Test => test;

        public abstract void Begin(string password);

        public abstract bool IsOver();

        public abstract bool Succeeded();

        public abstract SignInWorker? Work();

        public abstract void Cancel();

        /// <summary>Whether the sign-in was cancelled, found no service, and the wait it was told.</summary>
        public abstract (bool Cancelled, bool NoService, TimeSpan? Wait) Outcome();

        public bool SignIn(string password)
        {
            Begin(password);
            test.Pump(IsOver);
            return Succeeded();
        }
    }

    private sealed class GameClient(SignInWorkTests test) : Player(test)
    {
        private List<bool> outcomes = [];

        public override void Begin(string password) =>
            outcomes = SignInWorkTests.Begin((ok, failed) => Web.Login("ada", password, ok, failed));

        public override bool IsOver() => outcomes.Count > 0;

        public override bool Succeeded() => Assert.Single(outcomes);

        public override SignInWorker? Work() => Web.signInWork;

        public override void Cancel() => Web.CancelLogin();

        public override (bool, bool, TimeSpan?) Outcome() =>
            (Web.lastLoginWasCancelled, Web.lastLoginFoundNoService, Web.lastLoginWait);
    }

    private sealed class CoreClient(SignInWorkTests test) : Player(test)
    {
        private readonly Ref<LoginStatus> status = new();
        private Routine? attempt;

        public override void Begin(string password) => attempt = Session.AttemptLogin(status, "ada", password);

        public override bool IsOver() => attempt!.IsDone;

        public override bool Succeeded() => status.Value == LoginStatus.LoggedIn;

        public override SignInWorker? Work() => Session.LoginWork;

        public override void Cancel()
        {
            Session.CancelLogin();
            Test.Pump(IsOver);
        }

        public override (bool, bool, TimeSpan?) Outcome() => (Session.LoginCancelled, Session.LoginFoundNoService, Session.LoginWait);
    }
}
