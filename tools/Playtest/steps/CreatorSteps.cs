using CandidateCreator;

namespace TenWeeks.Playtest;

/// <summary>What a new player picks in the creator. <see cref="Look"/> runs from 0 to 19; even looks are women.</summary>
public sealed record CandidateChoices
{
    public GradeLevel Grade { get; init; } = GradeLevel.ELEMENTARY;

    public int Look { get; init; } = 2;

    public string FirstName { get; init; } = "Maya";

    public string LastName { get; init; } = "Okafor";

    public string Home { get; init; } = "OH";

    public Party Party { get; init; } = Party.Democratic;

    public bool Tutorial { get; init; }
}

/// <summary>The way through the candidate creator, by pointer and keyboard. Each step starts where the one before ends.</summary>
public static class CreatorSteps
{
    /// <summary>From the grade choice to the start of the debate.</summary>
    public static Driver CreateUpToDebate(this Driver game, CandidateChoices choices) => game
        .ChooseGrade(choices.Grade)
        .MeetManager()
        .ChooseLookAndName(choices.Look, choices.FirstName, choices.LastName)
        .ChooseHomeState(choices.Home)
        .ChooseParty(choices.Party);

    /// <summary>From the hub after the debate to the wipe that leaves the creator.</summary>
    public static Driver FinishAndLaunch(this Driver game, CandidateChoices choices) =>
        game.ChooseSlogan().Click("OfficeButton").LaunchCampaign(choices.Tutorial);

    public static Driver ChooseGrade(this Driver game, GradeLevel grade) =>
        game.Click("Grades/" + grade switch
        {
            GradeLevel.ELEMENTARY => "Elementary",
            GradeLevel.MIDDLE => "Middle",
            _ => "High",
        }).Click("GradeScreen/ContinueButton");

    public static Driver MeetManager(this Driver game) => game.Click("IntroScreen/ContinueButton");

    /// <summary>From the hub to the home-state picker.</summary>
    public static Driver ChooseLookAndName(this Driver game, int look, string firstName, string lastName) => game
        .Click("CharacterButton")
        .PickLook(look)
        .TypeName(firstName, lastName)
        .Click("AvatarScreen/ContinueButton");

    public static Driver PickLook(this Driver game, int look)
    {
        var screen = CandidateCreatorController.instance.avatarScreen;
        var (page, position) = Math.DivRem(look, AvatarScreen.avatarsPerPage);
        for (int turns = 0; screen.currPage != page && turns < screen.avatars.Count; turns++)
            game.Click("AvatarScreen/MoreButton").Run(0.5f);
        return game.Click($"Look{position}");
    }

    /// <summary>Replaces whatever the two fields hold.</summary>
    public static Driver TypeName(this Driver game, string firstName, string lastName) => game
        .Click("AvatarScreen/FirstName").Press(Key.A, KeyModifiers.Command).Type(firstName)
        .Click("AvatarScreen/LastName").Press(Key.A, KeyModifiers.Command).Type(lastName);

    public static Driver PickHomeState(this Driver game, string abbrev) => game
        .WaitUntil(() => game.CanClick("StatesScreen/RandomButton"), "the home-state picker")
        .ClickAt(StateLayout.Of(abbrev).Target);

    /// <summary>From the home-state picker back to the hub.</summary>
    public static Driver ChooseHomeState(this Driver game, string abbrev) =>
        game.PickHomeState(abbrev).Click("StatesScreen/ContinueButton");

    /// <summary>From the hub to the start of the debate.</summary>
    public static Driver ChooseParty(this Driver game, Party party) =>
        game.Click("IssuesButton").Click("Parties/" + party.name).Click("IssuesScreen/ContinueButton");

    /// <summary>From the hub to the campaign kit, with the slogan that is offered first.</summary>
    public static Driver ChooseSlogan(this Driver game) => game.Click("CampaignButton").Click("CampaignScreen/ContinueButton");

    public static Driver LaunchCampaign(this Driver game, bool tutorial) =>
        game.Click("LaunchButton").AnswerTutorialQuestion(tutorial);

    public static Driver AnswerTutorialQuestion(this Driver game, bool tutorial) =>
        game.Click(tutorial ? "ConfirmPanel/ContinueButton" : "ConfirmPanel/CancelButton");

    /// <summary>Not a player's step: gives the candidate a party and five won issues, and shows the hub.</summary>
    public static Driver SkipDebate(this Driver game, Party party)
    {
        var creator = CandidateCreatorController.instance;
        creator.populateCandidateForDebug(party.name[..1]);
        creator.Save();
        creator.SwitchScreen(creator.profilesScreen);
        return game;
    }
}
