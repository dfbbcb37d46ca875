namespace CandidateCreator;

public sealed partial class ProfileScreen
{
    private const string MapScene = "GameMapScene";

    private bool launchIsDue;

    private static GameFlowController Flow => GameFlowController.Instance;

    public void LaunchCampaign()
    {
        launchIsDue = false;
        Flow.ShowConfirmDialog(
            LanguageManager.Text("UI_CandidateCreator_Tutorial_Header"),
            LanguageManager.Text("UI_CandidateCreator_Tutorial_Prompt"),
            LanguageManager.Text("UI_CandidateCreator_TutorialButton_No"),
            LanguageManager.Text("UI_CandidateCreator_TutorialButton_Yes"),
            LaunchWithoutTutorial,
            LaunchWithTutorial);
    }

    /// <summary>For a player who has already said yes: launches as soon as the celebration is over.</summary>
    public void LaunchWhenReady() => launchIsDue = true;

    /// <summary>Completes the candidate as a Democrat from Wisconsin and goes straight to the map.</summary>
    public void SkipWithDebug()
    {
        if (!Device.IsDebugBuild)
            return;
        Globals.ALREADY_POPULATED_FOR_DEBUG = true;
        Creator.populateCandidateForDebug("D");

        var candidate = currCandidate;
        candidate.firstName = Session.candidateNameFirst = "Debug";
        candidate.lastName = Session.candidateNameLast = "Player";
        candidate.avatar = NewGameUtils.Instance.avatars[0];
        Session.candidateAvatarIndex = 0;
        AvatarScreen.SpeakAs(candidate.avatar);
        PlayerManager.Instance.setCandidateHomeState("WI");
        Session.candidateHomeState = "WI";
        candidate.avatarCreationProgress = 1;

        // The bus shows the slogan, and a save without the running mate would not reopen the map.
        candidate.slogan = Session.candidateSlogan = DataManager.Instance.getSlogans()[0];
        candidate.campaignCreationProgress = 1;
        candidate.vicePresident = DataManager.Instance.vpData[0];
        Session.vicePresidentIndex = 0;

        NewGameUtils.Instance.generateOpponentCandidate();
        Leave(MapScene, tutorial: false);
    }

    private static void LaunchWithoutTutorial() => Leave(ConventionScene.Name, tutorial: false);

    private static void LaunchWithTutorial()
    {
        NewGameUtils.Instance.GeneratePrimaryOpponent();
        Leave(MapScene, tutorial: true);
    }

    // Both flags are always written: a tutorial that was left halfway must not carry over into this game.
    private static void Leave(string scene, bool tutorial)
    {
        Flow.isTutorialActive = tutorial;
        Flow.isTutorialPrimaries = tutorial;
        Flow.LoadScene(scene, true);
    }
}
