/// <summary>What the four action scenes share: each runs for a fixed time or until it is clicked, and reports once.</summary>
public abstract partial class ActionScene(float seconds) : Component, IPointerHandler
{
    private readonly CooldownTimer timer = new(seconds);
    private bool ending;

    protected MapScreen.ActionInfo _info { get; private set; } = null!;

    protected Candidate Actor => _info.isPlayer ? PlayerManager.Player : PlayerManager.Opponent;

    public void Off()
    {
        if (ending)
            return;
        ending = true;
        EndSounds();
        Get<Animator>().SetBool("active", false);
        Report();
    }

    void IPointerHandler.OnPointerUp(bool clicked) => Off();

    protected void Begin(MapScreen.ActionInfo info)
    {
        Node.Active = true;
        timer.Reset();
        _info = info;
        ShowHeading();
        Fill();
        Get<Animator>().SetBool("active", true);
    }

    /// <summary>Dresses the scene for the action, and starts its sounds.</summary>
    protected abstract void Fill();

    protected abstract void Report();

    protected virtual void EndSounds()
    {
    }

    protected override void Update()
    {
        if (_info != null && timer.AccumulateFireOnce(Clock.Delta))
            Off();
    }

    /// <summary>Shows a picture of the acting party: its name is the path followed by the party's.</summary>
    protected void Paint(string child, string path) =>
        Get<Image>(child).Sprite = Kit.Art($"{path}-{Theme.PaintOf(Actor.candidateParty)}");

    private void ShowHeading()
    {
        Get<Image>("Heading/Portrait").Color = Theme.TintOf(Actor.candidateParty);
        Get<AvatarDisplay>("Heading/Portrait/AvatarMount").SetAvatar(Actor.avatar!);
        Get<Image>("Heading/Emblem").Sprite = Kit.Emblem(Actor.candidateParty);
        Node["Heading/Text"]
            .Filled(text => _info.state!.PutInto(text, "{STATE_NAME}").Replace("{NAME}", Actor.lastName))
            .Get<LocalizedText>()
            .Refresh();
    }
}
