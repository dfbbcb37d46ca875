/*
 * Chooses and performs one purposeful input, judging only by what the game shows now, so it can
 * carry on after any stray input. Move first deals with open panels, then picks a helper by the
 * current controller: Create fills in the candidate, Campaign plays the map, and GoOn presses a
 * likely button elsewhere. Nothing is remembered between calls; a null result simply means that
 * SoakGame runs the game on and asks again.
 */
using CandidateCreator;

namespace TenWeeks.Playtest;

/// <summary>Makes one move toward the end of the game, from wherever mischief has left it. Null means it waits.</summary>
internal static class SensiblePlayer
{
    /// <summary>
    /// Fundraising must stay first: Campaign keeps Actions[0] as the one action open to a player
    /// without money.
    /// </summary>
    private static readonly string[] Actions = ["FundraisingBtn", "PollingBtn", "MediaBtn", "AppearanceBtn"];

    public static string? Move(Screenful screen, CandidateChoices choices, Random random)
    {
        var flow = GameFlowController.Instance;
        // Panels come before the controller, since the controller stays the same while one is open
        // over it.
        if (screen.Click("Glossary/CloseButton", "Settings/ConfirmBtn") is { } closed)
            return closed;
        if (flow.confirmPanelObject.Node.Active)
            return screen.Click(SaysYes(screen, choices, random) ? "ConfirmPanel/ContinueButton" : "ConfirmPanel/CancelButton");
        if (flow.help.isOpen)
            return screen.Click("BackButton");

        // The first matching arm wins, so the order matters. On the verdict screen half the turns
        // fail the random test and drop to the later arms, which can press something other than
        // the exit.
        return flow.currController switch
        {
            TitleScreenController => screen.Click("Credits/BackBtn", "Menu/ContinueButton", "NewGameButton"),
            CandidateCreatorController creator => Create(screen, creator, choices) ?? GoOn(screen, random),
            GameController when screen.Showing<StateInfoScreen>() != null => screen.Click("BackButton"),
            GameController when screen.Showing<GameOverCtrl>() != null && random.Next(2) == 0 =>
                screen.Click("GameOver/ExitButton", "Certificate/BackButton"),
            GameController when screen.Game.IsShown("SkipHint") => Skip(screen, random),
            GameController map when map.mainMap.AwaitsPlayer => Campaign(screen, random),
            _ => GoOn(screen, random),
        };
    }

    // The tutorial question is asked over a finished hub; any other question there would undo work.
    private static bool SaysYes(Screenful screen, CandidateChoices choices, Random random)
    {
        // Outside the creator the answer is yes seven times in eight.
        if (GameFlowController.Instance.currController is not CandidateCreatorController)
            return random.Next(8) > 0;
        // Compared in every available language, because mischief can switch the language at any
        // moment.
        var tutorialHeaders = LanguageManager.Instance.GetAvailableLanguages()
            .Select(language => language.Get("UI_CandidateCreator_Tutorial_Header"));
        return tutorialHeaders.Contains(screen.Game.TextOf("ConfirmPanel/Header")) ? choices.Tutorial : random.Next(4) == 0;
    }

    /// <summary>
    /// Returns null when the panel's choice is already made or it has none to make; Move then falls
    /// back on GoOn, which presses the button onward.
    /// </summary>
    private static string? Create(Screenful screen, CandidateCreatorController creator, CandidateChoices choices)
    {
        switch (creator.currPanel)
        {
            case GradeSelectScreen:
                // Turns the enum's name into the control's: ELEMENTARY becomes
                // "Grades/Elementary".
                return Choose(screen, "Grades/" + choices.Grade.ToString()[0] + choices.Grade.ToString()[1..].ToLowerInvariant());
            case AvatarScreen when screen.Control("FirstName") != null && screen.Control("MoreButton") != null:
                screen.Game.Run(1).PickLook(choices.Look).TypeName(choices.FirstName, choices.LastName);
                return screen.Click("AvatarScreen/ContinueButton");
            // Once a state is picked and the continue button can be pressed, this case no longer
            // matches, and GoOn presses it.
            case StatesScreen when screen.Control("StatesScreen/ContinueButton") == null:
                return screen.ClickState(choices.Home);
            case IssuesScreen:
                return Choose(screen, "Parties/" + choices.Party.name);
            case ProfileScreen:
                return screen.Click("LaunchButton", "CampaignButton", "IssuesButton", "CharacterButton");
            case CandidateSelectScreen:
                return screen.Click("BackButton");
            default:
                return null;
        }
    }

    /// <summary>
    /// A toggle that is already on is left alone, so that repeated calls don't click it again.
    /// </summary>
    private static string? Choose(Screenful screen, string toggle) =>
        screen.Control(toggle) is { } control && !control.Get<Toggle>().IsOn ? screen.Click(control) : null;

    /// <summary>
    /// Clicks the scene away on about one turn in three. The result is null even then, so the click
    /// isn't counted as a move.
    /// </summary>
    private static string? Skip(Screenful screen, Random random)
    {
        if (random.Next(3) == 0)
            screen.Game.ClickAt(Stage.Rect.Center);
        return null;
    }

    private static string? Campaign(Screenful screen, Random random)
    {
        // During the tutorial the state it asks for comes first; with none wanted, GoOn looks for
        // a button.
        if (GameFlowController.Instance is { isTutorialActive: true } flow)
            return flow.tutorialCtrl.WantedState is { } wanted ? screen.ClickState(wanted) : GoOn(screen, random);

        var open = Actions.Select(screen.Control).OfType<Node>().ToList();
        var chosen = open.Find(action => action.Get<Toggle>().IsOn);
        var player = PlayerManager.Player;
        // With an action switched on, five turns in six go to a state. The sixth falls through, to
        // change the action or end the turn.
        if (chosen != null && random.Next(6) > 0)
        {
            // Polling suits states not yet polled, fundraising polled states where the player's
            // own party leads, and the other actions any polled state. If none fits, Ohio is
            // clicked.
            var fitting = UnitedStatesManager.Instance.states.FindAll(state => chosen.Name switch
            {
                "PollingBtn" => !state.polled,
                "FundraisingBtn" => state.polled && state.majorityParty == player.candidateParty,
                _ => state.polled,
            });
            return screen.ClickState(fitting.Count == 0 ? "OH" : fitting[random.Next(fitting.Count)].abbrev);
        }

        open.RemoveAll(action => player.money == 0 && action.Name != Actions[0]);
        // The turn ends when no action is left, or else one time in eight.
        return open.Count == 0 || random.Next(8) == 0 ? screen.Click("EndTurnBtn") : screen.Click(open[random.Next(open.Count)]);
    }

    /// <summary>As a child reads a screen: the green button goes on, and without one something must be picked.</summary>
    private static string? GoOn(Screenful screen, Random random)
    {
        // Green buttons win nine times in ten when there are any; otherwise any control but
        // BackButton may be picked. One turn in 60 draws from all ways on, BackButton included,
        // which can lead out of a screen that offers nothing else.
        var green = screen.WaysOn.FindAll(control => control.TryGet<Image>()?.Sprite is Plate plate && plate.Fill == Theme.Green);
        var forward = screen.WaysOn.FindAll(control => control.Name != "BackButton");
        var likely = random.Next(60) == 0 ? screen.WaysOn : green.Count > 0 && random.Next(10) > 0 ? green : forward;
        return likely.Count == 0 ? null : screen.Click(likely[random.Next(likely.Count)]);
    }
}
