/// <summary>The fundraising dinner: a full bag drops for each coin the state has, an empty one for each it lacks.</summary>
public sealed partial class FundraiseCtrl() : ActionScene(Seconds)
{
    /// <summary>
    /// Both the base constructor and Template's staging take this length, so the cues and the
    /// scene's end share one clock.
    /// </summary>
    public const float Seconds = 3.5f;

    public StatementComplete? onEnd;

    public delegate void StatementComplete(MapScreen.ActionInfo info);

    public void On(MapScreen.ActionInfo info) => Begin(info);

    public void playMoneySound1() => Ring(1);

    public void playMoneySound2() => Ring(2);

    public void playMoneySound3() => Ring(3);

    protected override void Fill()
    {
        var state = _info.state!;
        Get<AvatarDisplay>("Panel/AvatarMount").SetAvatar(Actor.avatar!);
        Paint("Panel/Table", "Places/Fundraising/table");
        for (int n = 1; n <= State.MAX_MONEY; n++)
        {
            // With money 1 and funds 3, place one gets a full bag and places two and three get
            // empty ones. Places above both numbers stay bare.
            Node[$"Panel/Funds/Money{n}"].Active = n <= state.money;
            Node[$"Panel/Funds/Money{n}_Used"].Active = n > state.money && n <= state.funds;
        }

        Get<Label>("Panel/Total/Amount").Text = $"+{state.money}";
    }

    protected override void Report() => onEnd?.Invoke(_info);

    private void Ring(int bag)
    {
        // The cues fire for each landing, whichever bag falls. The flag that Fill set decides
        // here, so an empty bag lands without the sound.
        if (Node[$"Panel/Funds/Money{bag}"].Active)
            SoundManager.I.Play("cash");
    }
}
