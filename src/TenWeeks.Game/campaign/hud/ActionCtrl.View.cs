public sealed partial class ActionCtrl
{
    /// <summary>
    /// SetTurn and OnEnable also use this name to check for or jump to the state, so it has to stay
    /// the animator's own.
    /// </summary>
    private const string OpponentState = "ActionButtons_OpponentEnter";

    public static Node Template()
    {
        // Having no action chosen must be possible, since EnableAllActions and DisableAction
        // switch toggles off without choosing another.
        var group = new ToggleGroup { AllowSwitchOff = true };
        // The banner slides up from 250 below its place; the exit state plays the same motion
        // reversed.
        var arrive = Poses.Move("Opponent", new(0, 250), Vector2.Zero) + Poses.Show("Opponent");
        // The opponent's banner lies over the tiles and blocks them. Its entry is triggered from
        // any state, while SetTurn plays the exit directly, and that ends in the player state,
        // which hides the banner.
        return new Node("ActionBar")
        {
            Tile(Action.Poll, 0),
            Tile(Action.Fundraise, 1),
            Tile(Action.MediaBroadcast, 2),
            Tile(Action.Appearance, 3),
            Kit.Panel("Opponent", Color.White, Theme.TileRadius).Inset(-6).Blocking().Hidden().Holding(
                Kit.Portrait("Portrait", 176).AtLeft(30),
                Kit.Picture("Emblem").Sized(130, 130).AtRight(44),
                Kit.Headline("Text", "UI_CampaignMap_OpponentsTurn", 60)
                    .Inset(16, left: 230, right: 200)
                    .Filled(text => text.Replace("{NAME}", PlayerManager.Opponent.lastName))),
        }
        .At(276, 1304, 1368, 208)
        .With(group)
        .With(new Animator(new AnimatorLayer()
            .State("ActionButtons_Player", Poses.Show("Opponent", false))
            .State(OpponentState, Motion.Arrival, arrive)
            .State("ActionButtons_OpponentExit", Motion.Arrival, arrive.Reversed(), then: "ActionButtons_Player")
            .OnTrigger(AnimatorLayer.Any, OpponentState, "OpponentEnter")))
        .With<ActionCtrl>();

        // The node takes its name from ToggleNames, which is how ToggleOf finds it again. Tiles
        // are 324 wide with a gap of 24, so the fourth ends at 3 * 348 + 324 = 1368, the width of
        // the bar.
        Node Tile(Action action, int place) => Kit.Tile(
                ToggleNames[action],
                group,
                Theme.TileRadius,
                Kit.Picture("Icon", IconOf(action)).Sized(128, 128).AtTop(12),
                Kit.Caption("Text", "UI_Action_" + action, 40).Inset(12).AtBottom(10, 52).OneLine(32),
                Price(action))
            .Holding(Kit.Picture("Used", "Icons/right").At(14, 18, 64, 64).Hidden())
            .With<ActionToggle>()
            .At(place * 348, 0, 324, 208);
    }

    /// <summary>
    /// Any action not listed, None and FinishEarly included, gets the appearance icon.
    /// </summary>
    public static string IconOf(Action action) => action switch
    {
        Action.Poll => "Icons/action-poll",
        Action.Fundraise => "Icons/action-fundraise",
        Action.MediaBroadcast => "Icons/action-media",
        _ => "Icons/action-appearance",
    };

    /// <summary>
    /// Matches CanPay: fundraising is free, and the others show a price of one coin.
    /// </summary>
    private static Node Price(Action action) => action == Action.Fundraise
        ? Kit.Caption("Price", "UI_Action_Free", 30).Colored(Theme.Green).At(214, 16, 100, 44).OneLine(26)
        : new Node("Price")
        {
            Kit.Picture("Coin", "Icons/coin").Sized(46, 46).AtLeft(0),
            Kit.Headline("Count", size: 38).Saying("1").Inset(left: 46),
        }.At(232, 16, 78, 48);

    /// <summary>
    /// Reads the used set, so callers change that first. The action needs an entry in ToggleNames,
    /// or the lookup in ToggleOf throws.
    /// </summary>
    private void ShowUsed(Action action) => ToggleOf(action).Node["Used"].Active = used.Contains(action);

    /// <summary>
    /// Awake calls this once, so the banner is dressed before it first slides in and later turns
    /// only move it.
    /// </summary>
    private void ShowOpponent(Candidate opponent)
    {
        Node["Opponent"].Colored(Theme.TintOf(opponent.candidateParty));
        Get<Image>("Opponent/Portrait").Color = Theme.Paper;
        Get<AvatarDisplay>("Opponent/Portrait/AvatarMount").SetAvatar(opponent.avatar!);
        Get<Image>("Opponent/Emblem").Sprite = Kit.Emblem(opponent.candidateParty);
    }
}
