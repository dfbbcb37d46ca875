namespace TenWeeks.Playtest;

public static partial class Play
{
    /// <summary>A finished candidate who has launched without the tutorial, as the convention opens.</summary>
    public static Driver Convention(CandidateChoices? choices = null, Action<HeadlessHost>? configure = null) =>
        CreatorHub(choices, configure: configure)
            .ChooseSlogan()
            .Click("OfficeButton")
            .LaunchCampaign(tutorial: false)
            .WaitFor("ConventionScreen");
}
