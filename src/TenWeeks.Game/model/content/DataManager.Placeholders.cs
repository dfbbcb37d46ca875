public sealed partial class DataManager
{
    private static IEnumerable<LocalizationLanguage> Languages => LanguageManager.Instance.GetAvailableLanguages();

    /// <summary>
    /// Fills the placeholders of both sides. The player is the speaking ("MY") side unless the roles are swapped.
    /// </summary>
    public static string PopulateStringWithDetails(string str, bool swapRoles)
    {
        var (speaker, other) = (PlayerManager.Instance.currentCandidate, PlayerManager.Instance.currentOpponent);
        if (swapRoles)
            (speaker, other) = (other, speaker);

        if (speaker != null)
            str = FillSide(str, "MY", speaker).Replace("{MY_SLOGAN}", speaker.SloganText);
        return other == null ? str : FillSide(str, "OPP", other);
    }

    /// <summary>The same, and "{STATE}" becomes the named state as it stands in a sentence of the current language.</summary>
    public static string PopulateStringWithDetails(string str, string? state, bool swapRoles)
    {
        str = PopulateStringWithDetails(str, swapRoles);
        return UnitedStatesManager.Instance.getStateByName(state) is { } named
            ? named.PutInto(str, "{STATE}")
            : str.Replace("{STATE}", state);
    }

    public void localizationSetMacroPostProcesesor(Func<string, string> listener)
    {
        foreach (var language in Languages)
            language.OnGetPostProcessingByKey = listener;
    }

    public void localizationAddPostProcesesor(Func<string, string, string> listener)
    {
        foreach (var language in Languages)
            language.OnGetPostProcessingByValue.Add(listener);
    }

    public void removePostProcessor(Func<string, string, string> listener)
    {
        foreach (var language in Languages)
            language.OnGetPostProcessingByValue.Remove(listener);
    }

    /// <summary>Runs on every text: fills the player's name and both parties, once the player has a party.</summary>
    public string stringReplacement(string key, string? localizedValue)
    {
        // The parties' names are texts too. They hold no placeholder, so reading them ends here.
        if (localizedValue?.Contains('{') != true)
            return localizedValue ?? "";
        if (Singleton<PlayerManager>.Live?.currentCandidate is not { candidateParty: { } party } player)
            return localizedValue;

        string text = FillParty(localizedValue, "MY", party).Replace("{MY_NAME}", player.lastName);
        return FillParty(text, "OPP", party.Other);
    }

    private static string FillParty(string text, string side, Party? party) =>
        text.Replace($"{{{side}_PARTY}}", party?.LocalName).Replace($"{{{side}_PARTY_MEMBER}}", party?.LocalMemberName);

    private static string FillSide(string text, string side, Candidate candidate)
    {
        text = FillParty(text, side, candidate.candidateParty).Replace($"{{{side}_NAME}}", candidate.lastName);
        // A running mate is introduced to the hall by the whole name; the recording adds only the surname.
        return candidate.vicePresident is { } mate ? text.Replace($"{{{side}_VICE}}", mate.name) : text;
    }
}
