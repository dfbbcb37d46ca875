using System.Runtime.ExceptionServices;

public sealed partial class GameFlowController
{
    // A machine too slow to make the pictures in this time shows them as they come.
    private const float LongestPictureWait = 1.5f;

    private bool wipingIn;
    private bool wipingOut;
    private bool loading;
    private string nextSceneName = "";

    /// <summary>The controller started after the last load; none during a load.</summary>
    public ActivityController? currController { get; private set; }

    /// <summary>The full-screen wipe, which is active only while it runs.</summary>
    public required Node transitionObject { get; init; }

    public Node? loadingTxt { get; init; }

    private Animator Wipe => transitionObject.Get<Animator>();

    /// <summary>Changes the scene; with <paramref name="delay"/>, behind the wipe.</summary>
    public void LoadScene(string name, bool delay)
    {
        if (!delay)
        {
            StartRoutine(Load_CR(name));
            return;
        }

        // A wipe that is still opening starts over, or it would never be seen to close.
        if (wipingOut)
            transitionObject.Active = false;
        transitionObject.Active = true;
        (wipingIn, wipingOut, nextSceneName) = (true, false, name);
        SoundManager.I.Play("QLPR_enlarge");
    }

    private void WatchWipe()
    {
        if (!(wipingIn || wipingOut) || loading || Wipe.CurrentState() is not { NormalizedTime: >= 1 } state)
            return;
        if (wipingIn && state.IsName("TransitionWipe_Enter"))
        {
            wipingIn = false;
            StartRoutine(Load_CR(nextSceneName));
        }
        else if (wipingOut && state.IsName("TransitionWipe_Exit"))
        {
            wipingOut = false;
            transitionObject.Active = false;
        }
    }

    private IEnumerator Load_CR(string name)
    {
        loading = true;
        foreach (var marker in Scenes.FindAll<DestroyOnSceneLoad>())
            marker.Node.Destroy();
        currController = null;

        // Only the scene's own buttons close the help, so it must not outlast them.
        help.hide();
        yield return null;
        Scenes.Load(name);
    }

    private IEnumerator AfterLoad_CR(Scene scene)
    {
        yield return null;
        Resources.ReleaseUnused();
        yield return null;

        loading = false;
        bool behindWipe = transitionObject.Active;
        currController = scene.Roots.SelectMany(root => root.GetAll<ActivityController>()).FirstOrDefault();
        if (currController == null)
            Log.Info("No ActivityController found in scene after load.");
        Exception? failure = null;
        try
        {
            currController?.StartActivity();
        }
        catch (Exception e)
        {
            failure = e;
        }

        loadingTxt?.Active = false;

        // The new screen's pictures are made while the wipe still covers it, so that it opens on a finished screen.
        for (float waited = 0; failure == null && behindWipe && Renderer.IsCatchingUp; waited += Clock.Delta)
        {
            if (waited >= LongestPictureWait)
                break;
            yield return null;
        }

        if (behindWipe && !wipingIn)
            OpenWipe();
        if (failure != null)
            ExceptionDispatchInfo.Throw(failure);
    }

    private void OpenWipe()
    {
        Wipe.SetTrigger("Exit");
        wipingOut = true;
        SoundManager.I.Play("QLPR_minimize ");
    }
}
