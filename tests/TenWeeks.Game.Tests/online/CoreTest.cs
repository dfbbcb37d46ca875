using System.Collections;
using Quorvel;
using LoginStatus = Quorvel.WebManager.LoginStatus;

/// <summary>Adds the ways to drive the core library's routines.</summary>
public abstract class CoreTest : OnlineTest
{
    protected static Quorvel.WebManager Session => Quorvel.WebManager.Instance;

    protected static Quorvel.SaveManager Saves => Quorvel.SaveManager.Instance;

    protected QuorvelConnector Client => Services["Core"].Get<QuorvelConnector>();

    protected override void BeforeWaking() => Client._statDefinitions = [new("Score", QuorvelConnector.StatDef.Type.Count)];

    protected void Finish(Routine routine) => Pump(() => routine.IsDone);

    protected bool Result(Func<Ref<bool>, Routine> operation)
    {
        var success = new Ref<bool>();
        Finish(operation(success));
        return success;
    }

    protected bool Result(Func<Ref<bool>, IEnumerator> operation) => Result(success => Session.StartRoutine(operation(success)));

    protected void Boot(string device = "classroom", bool online = true)
    {
        Launch(device, online);
        Finish(Session.Boot());
    }

    protected LoginStatus LogIn(string user = "ada", string password = TestService.Password)
    {
        var status = new Ref<LoginStatus>();
        Finish(Session.AttemptLogin(status, user, password));
        return status;
    }

    protected void BootAsAda(string device = "classroom")
    {
        Boot(device);
        if (Session.UserStatus != LoginStatus.LoggedIn)
            Assert.Equal(LoginStatus.LoggedIn, LogIn());
        Finish(Session.ConfirmUser());
        Assert.True(Session.UserConfirmed);
    }
}
