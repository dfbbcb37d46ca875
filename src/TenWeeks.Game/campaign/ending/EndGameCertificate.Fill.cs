public sealed partial class EndGameCertificate
{
    /// <summary>
    /// The States method builds this many thumbnails and FillStates walks over the same number, so
    /// both follow this constant.
    /// </summary>
    private const int StatesShown = 6;
    /// <summary>
    /// Six places of 91 take 546, the same width as seven of 78, so either row fits the box.
    /// </summary>
    private const float StatePitch = 91;

    // With more states than places, the six make room for a seventh that says how many more there are.
    private const float CutPitch = 78;

    /// <summary>
    /// Kept in a field because WithPlayTime is called by the label whenever its text is filled,
    /// which can be long after FillPage.
    /// </summary>
    private TimeSpan playTime;

    /// <summary>Fills the page and its copies from the campaign's end. The lists hold abbreviations.</summary>
    public void FillPage(List<string> flipped, List<string> battle)
    {
        var player = PlayerManager.Player;
        var session = PlayerManager.Instance.session;
        Page["Name"].Saying(player.fullName);

        // The order matters: the playtime is updated before it is read, and stored before the key
        // is set, since filling the label's text reads the field.
        GameFlowController.Instance.UpdatePlaytime();
        playTime = session.PlaytimeSpan;
        Page["PlayTime"].Get<LocalizedText>().Key = "UI_Shared_Player_HoursMinutes";
        // Otherwise called when the language changes; this call writes the date and the result for
        // the first time.
        dateChange(LanguageManager.Instance.Current);

        FillStates(Page["BattleStates"], battle);
        FillStates(Page["FlippedStates"], flipped);
        FillTicket(player);

        Page["ElectoralVotes/Value"].Saying($"{ElectionResult.Votes}");
        Page["ImpactPoints/Value"].Saying($"{ElectionResult.Score}");
        Page["Funds/Value"].Saying($"{session.fundsRaised}");
        Page["Persuasion/Value"].Saying($"{ElectionResult.PersuasionPercent}%");
        Page["Efficiency/Value"].Saying($"{ElectionResult.FundraisingPercent}%");
        // LoadPrintingCerts has to run before this for the copies to be filled. The copies run
        // this method too, but they have no holder of their own, so the call ends there.
        printHolder?.FillCerts(flipped, battle);
    }

    /// <summary>Writes today's date, in the language's order, and the result.</summary>
    public void dateChange(LocalizationLanguage language)
    {
        var today = Clock.Now;
        // The name is matched by part. A language with neither word in its name leaves the date's
        // text as it was, but still gets its result below.
        if (language.name.Contains("Spanish"))
            Page["Date"].Saying($"{today.Day}/{today.Month}/{today.Year}");
        else if (language.name.Contains("English"))
            Page["Date"].Saying($"{today.Month}/{today.Day}/{today.Year}");
        Page["Result"].Saying(language.Get(ElectionResult.Won ? "UI_Certificate_YouWon" : "UI_Certificate_YouLost"));
    }

    private static void FillStates(Node holder, List<string> abbrevs)
    {
        // Eight states, for example, are cut: the pitch is 78, six thumbnails start at 16, 94 and
        // so on, and the seventh place, at 484, reads +2. An empty list shows the None text.
        holder["None"].Active = abbrevs.Count == 0;
        bool cut = abbrevs.Count > StatesShown;
        float pitch = cut ? CutPitch : StatePitch;
        for (int i = 0; i < StatesShown; i++)
        {
            holder[$"State{i}"].At(16 + i * pitch, 76, pitch - 4, pitch - 4);
            // Places beyond the end of the list are handed null, so a thumbnail is also updated
            // when it has no state to show.
            StateThumbnail.Show(holder[$"State{i}"], abbrevs.ElementAtOrDefault(i));
        }

        // The text is written even when nothing is cut, and three states would give +-3, but the
        // label is then inactive.
        holder["More"].At(16 + StatesShown * pitch, 76, pitch - 4, pitch - 4).Saying($"+{abbrevs.Count - StatesShown}").Active = cut;
    }

    private void FillTicket(Candidate player)
    {
        // The k-th issue goes to the k-th icon that Issues built, so the candidate may hold at
        // most CANDIDATE_ISSUE_COUNT issues.
        foreach (var (k, issue) in player.HeldIssues.Index())
        {
            var icon = Page[$"Issues/Issue{k}"];
            icon.Get<Image>().Sprite = issue.icon;
            icon["Title"].Get<LocalizedText>().Key = issue.title;
        }

        // Any party other than the Republican one shows the Democratic mark.
        bool republican = player.candidateParty == Party.Republican;
        (Page["Party/Republican"].Active, Page["Party/Democratic"].Active) = (republican, !republican);
        Page["President/AvatarMount"].Get<AvatarDisplay>().SetAvatar(player.avatar!);
        // Without a running mate the portrait keeps what it had.
        if (player.vicePresident is { } mate)
            Page["RunningMate/AvatarMount"].Get<AvatarDisplay>().SetAvatar(mate.avatar);
    }

    // Whole days count as hours, so that a game left open over a weekend does not read as a short one.
    private string WithPlayTime(string text) => text
        .Replace(": ", ":\n")
        .Replace("{PLAYTIME_HOURS}", $"{(int)playTime.TotalHours}")
        .Replace("{PLAYTIME_MINUTES}", $"{playTime.Minutes}");
}
