namespace CandidateCreator;

/// <summary>The campaign manager's welcome.</summary>
public sealed partial class IntroScreen : CandidateCreatorPanel
{
    public required Avatar campaignManagerAvatar { get; init; }

    public required AvatarDisplay avatarHolder { get; init; }

    /// <summary>The speech. Its key is also the key of its recording.</summary>
    public required LocalizedText localizedText { get; init; }

    public override void Initialize()
    {
        currHelpPage = Help.INTRO;
        avatarHolder.SetAvatar(campaignManagerAvatar);
        Events.Instance.BroadcastActionVOButtonClicked(localizedText.Key);
    }

    public void Continue()
    {
        Creator.SwitchScreen(Creator.profilesScreen);
        Events.Instance.BroadcastActionVOTerminate(localizedText.Key);
    }
}
