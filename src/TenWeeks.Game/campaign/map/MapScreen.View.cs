/*
 * Builds the map's node tree and the animator that poses it. Template creates the parts, passes
 * those that the logic needs by reference into the new MapScreen, and hides the ones that come up
 * later. Motions turns flags set by the turn code, such as SupportChange and EndTurnPrompt, into
 * poses, while ShowHint, called at the end of LateUpdate, settles the hint's visibility and text.
 * Other code finds many of these nodes by name, so a renamed node needs its lookups changed too.
 */
using CandidateCreator;

public sealed partial class MapScreen
{
    public const float TopBarHeight = 220;
    /// <summary>
    /// The recap panels start 8 lower, at 1283, which leaves the bar's 8-high ink edge in sight
    /// above them.
    /// </summary>
    public const float BottomBarTop = 1275;

    public static Node Template(Button backButton)
    {
        var country = CountryView.Buttons();
        country["States"].With<CanvasGroup>();
        var panel = new Node("MapScreen")
        {
            country,
            StateDetailViewCtrl.PlainNames().Hidden(),
            StateDetailViewCtrl.Overlays().As(out var overlays),
            StateDetailViewCtrl.Template(overlays).As(out StateDetailViewCtrl views),
            Bar("TopBar", Theme.Navy).AtTop(0, TopBarHeight).Holding(Kit.Fill("Edge", Theme.Ink).AtBottom(0, 10)),
            VotesBar.Template(),
            Portrait("PlayerAvatar").At(28, 18, 176, 176),
            Portrait("OpponentAvatar").At(1844, 18, 176, 176),
            // Each counter swells away from the goal between them when it changes.
            Funds("Funds").At(706, 22, 160, 68).Pivoted(1, 0.5f),
            Funds("OpponentFunds").At(1182, 22, 160, 68).Pivoted(0, 0.5f),
            Kit.Panel("Hint", Theme.Paper, Plate.Round).At(570, 232, 1040, 68).Hidden().Holding(
                Kit.Caption("Text", size: 38).Inset(left: 30, right: 30).OneLine(Theme.SmallestSentence)
                    .Filled(text => text.Replace("{WEEK}", $"{PlayerManager.Instance.session.campaignRound}"))),
            Bar("BottomBar", Theme.Cream).Inset(top: BottomBarTop)
                .Holding(Status().Hidden(), Kit.Fill("Edge", Theme.Ink).AtTop(0, 8)),
            Primaries().Hidden(),
            WeeksLeft(),
            ActionCtrl.Template().As(out ActionCtrl actions),
            Kit.PrimaryButton("EndTurnBtn", "UI_CampaignMap_EndTurn").At(1672, 1326, 350, 160),
            RoundEndManager.Panels().Inset(top: BottomBarTop + 8).Hidden(),
            Shuffle(country["States"]).As(out var shuffle).Hidden(),
            StateInfoScreen.Template().As(out StateInfoScreen card).Hidden(),
        };

        // The animator and the TurnManager have to sit on this same node, because MapScreen
        // fetches both with a Get that has no path.
        return panel
            .With(Motions(card))
            .With<AnimatorEventHandler>()
            .With(new MapScreen
            {
                statesContainer = country["States"],
                statesInfoContainer = overlays,
                backButton = backButton,
                infoScreen = card,
                actionControl = actions,
                detailViewCtrl = views,
                randomizeStates = shuffle,
            })
            .With<TurnManager>()
            .With<MapInputManager>();
    }

    /// <summary>
    /// The state card's layer watches whether the card is active, while the others follow animator
    /// parameters set by name. Calling bumps the button three times and goes back to Calm only when
    /// EndTurnPrompt is set to false.
    /// </summary>
    private static Animator Motions(StateInfoScreen card) => new(
        new AnimatorLayer()
            .State(IdleState)
            .State("GameScreen_StateCard")
            .When(IdleState, "GameScreen_StateCard", _ => card.Node.Active)
            .When("GameScreen_StateCard", IdleState, _ => !card.Node.Active),
        Motion.Switch("republican", RecapColours(Party.Democratic), RecapColours(Party.Republican)),
        Motion.Switch("ActionMode", HintOn(Theme.Paper), HintOn(Theme.Gold)),
        Motion.Switch("SupportChange", Poses.Show("SupportChanges", false), Poses.Show("SupportChanges")),
        new AnimatorLayer("EndTurnPrompt")
            .State("Calm", Poses.Scale("EndTurnBtn", 1, 1))
            .State("Calling", 2.4f, Motion.Bump("EndTurnBtn", 1.08f).Repeated(3))
            .When("Calm", "Calling", "EndTurnPrompt")
            .When("Calling", "Calm", "EndTurnPrompt", value: false));

    private static Pose HintOn(Color fill) =>
        (root, _) => root["Hint"].Get<Image>().Sprite = new Plate(fill, Plate.Round, Theme.Ink, Theme.Outline);

    /// <summary>
    /// Won takes the player's party and Lost the other one, so a Republican player sees a
    /// Democratic header over the lost states. Init chooses that header's wording by the opponent's
    /// party, and the two must agree.
    /// </summary>
    private static Pose RecapColours(Party player) => (root, _) =>
    {
        foreach (var (panel, party) in (ReadOnlySpan<(string, Party)>)[("Won", player), ("Lost", player.Other)])
            root[$"SupportChanges/{panel}/HeaderBG"]
                .Colored(Theme.ColorOf(party))["Emblem"].Get<Image>().Sprite = Kit.Emblem(party);
    };

    /// <summary>Colours wash over the country and drain away, and the real map then fades in.</summary>
    private static Node Shuffle(Node states)
    {
        Pose wash = (_, t) =>
        {
            foreach (var (i, state) in states.Children.Index())
            {
                // Two full swings over the state's length, shifted by 2.4 radians from one state
                // to the next so that they do not change in step. The first state peaks Republican
                // at t = 0.125 (swing 1) and Democratic at t = 0.375 (swing -1).
                float swing = MathF.Sin(t * 2 * MathF.Tau + i * 2.4f);
                float strength = Math.Abs(swing) * Math.Min(1, 2 * Ease.ThereAndBack(t));
                state.Get<StateButton>().ShownColor =
                    Color.Lerp(Theme.Unpolled, swing > 0 ? Theme.Republican : Theme.Democratic, strength * 0.8f);
            }
        };

        // randomizingStates_CR waits for ShuffleState on this node to play to its end; if the
        // state were missing or renamed here alone, canClick would stay false.
        return Kit.Blocker("RandomizeStates")
            .Holding(Kit.Banner("Banner", "UI_CampaignMap_Shuffling", 1300).AtTop(236))
            .With(new Animator(new AnimatorLayer().State(ShuffleState, 2.6f, wash + Motion.Pop("Banner").During(0, 0.12f))));
    }

    private void ShowHint()
    {
        string? hint = HintKey();
        Node["Hint"].Active = hint != null;
        // The pattern matches whatever Get returns and only names it. The key is written just when
        // it differs, although this runs every frame.
        if (hint != null && Get<LocalizedText>("Hint/Text") is var text && text.Key != hint)
            text.Key = hint;

        // The states' own labels go away with their overlays, but the land stays in sight behind an alert.
        Node["PlainNames"].Active = _alertCtrl != null && !statesInfoContainer.Active;
        ShowPrimaries();
        ShowStatus();
    }
}
