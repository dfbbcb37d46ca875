public sealed partial class ConventionScreen
{
    /// <summary>
    /// The speech shown without a voice: ShowSpeech stops the voice-over for this key instead of
    /// starting a clip.
    /// </summary>
    private const string SilentSpeech = "UI_CandidateCreator_AnnounceVP_PlayerPart1";
    /// <summary>
    /// Part of both announcement clips' names, by which handleVOComplete knows that a surname has
    /// to follow.
    /// </summary>
    private const string Announcement = "AnnounceVP";

    // In the order of their recordings. One more recording follows, for the remaining running mate.
    private static readonly string[] RecordedSurnames =
        ["Clarkson", "Flores", "Raymond", "Jackson", "Kumar", "Wade", "Chang", "Pérez", "Hanson"];

    private static string PrefixOf(Candidate candidate) => candidate.avatar!.isMale ? Globals.MALE_PREFIX : Globals.FEMALE_PREFIX;

    /// <summary>
    /// Maps a speech's text key to its voice clip. Null means no clip is listed: ShowSpeech then
    /// starts none, and the replay button falls back to the text key.
    /// </summary>
    private static string? VoiceOf(string speechKey) => speechKey switch
    {
        "UI_CandidateCreator_AnnounceVP_PlayerPart2" => PrefixOf(Player) + Announcement,
        "UI_Convention_NominationAccept_Player" => PrefixOf(Player) + "PlayerNominationAccept",
        "UI_CandidateCreator_NominationAccept_Opponent" => PrefixOf(Opponent) + "OpponentNominationAccept",
        "UI_CandidateCreator_AnnounceVP_Opponent" => PrefixOf(Opponent) + Announcement,
        _ => null,
    };

    private void ShowSpeech(string key)
    {
        // Kept for the replay button, which resolves its clip from _key at the moment of the
        // click.
        _key = key;
        speechField.Key = key;
        animator.SetBool("speech", true);
        continueButton.Interactable = true;

        if (key == SilentSpeech)
            Events.Instance.BroadcastActionVOStop();
        else if (VoiceOf(key) is { } line)
            Events.Instance.BroadcastActionVOButtonClicked(line);
    }

    private void ContinueButton_OnClick()
    {
        SoundManager.I.Play("genclick");
        HideSpeech();
        Events.Instance.BroadcastActionVOStop();
    }

    private void HideSpeech()
    {
        // Disabled before the bubble closes, so a second click cannot register another wait and
        // advance the schedule twice.
        continueButton.Interactable = false;
        this.AfterState(BubbleClosing, HideSpeech_Done);
        animator.SetBool("speech", false);
    }

    private void HideSpeech_Done() => DoNextAction();

    private void stringReplacement(LocalizationLanguage language) => speechField.Refresh();

    /// <summary>Follows the announcement of a running mate with the surname.</summary>
    private void handleVOComplete(string key)
    {
        // Who is on stage decides: the clip's voice cannot tell two women or two men apart.
        if (!key.Contains(Announcement) || Speaker.vicePresident is not { } mate)
            return;
        // Gives Clarkson 0 + 1 = 01 and Hanson 8 + 1 = 09. A surname missing from the list yields
        // -1 and takes the list's length instead, 9 + 1 = 10.
        int index = Array.IndexOf(RecordedSurnames, mate.lastName);
        int number = (index >= 0 ? index : RecordedSurnames.Length) + 1;
        Events.Instance.BroadcastActionVOButtonClicked($"{PrefixOf(Speaker)}VP_{number:00}_LastName");
    }
}
