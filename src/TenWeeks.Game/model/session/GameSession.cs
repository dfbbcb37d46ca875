using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

/// <summary>The saved game: one JSON object, which every property reads and writes in place.</summary>
public sealed partial class GameSession
{
    // Outside the weeks 0 to 10 and never written by the game, so every week of a campaign counts as in progress.
    private const int CompletedRound = 99;

    public GameSession() => ClearData();

    public DataNode data { get; private set; } = DataNode.NewObject();

    /// <summary>The week being played, 1 to 10; 0 when no campaign is under way.</summary>
    public int campaignRound
    {
        get => data["round"].AsInt();
        set => data["round"] = value;
    }

    /// <summary>Weeks left, the current one included; -1 before a campaign.</summary>
    public int weeksRemaining
    {
        get => data["weeksRemaining"].AsInt();
        set => data["weeksRemaining"] = value;
    }

    public int phoneBatteryLevel
    {
        get => data["phoneBatteryLevel"].AsInt();
        set => data["phoneBatteryLevel"] = value;
    }

    /// <summary>The account that the save was made under.</summary>
    public int uid
    {
        get => data["uid"].AsInt();
        set => data["uid"] = value;
    }

    /// <summary>When the game was last saved, as <see cref="FormatTime"/> writes it.</summary>
    public string timeStamp
    {
        get => data["timeStamp"].Text;
        set => data["timeStamp"] = value;
    }

    public string playtime
    {
        get => data["general"]["playtime"].Text;
        set => data["general"]["playtime"] = value;
    }

    /// <summary>The play time as a duration; zero when the stored text is none.</summary>
    public TimeSpan PlaytimeSpan
    {
        get => TimeSpan.TryParse(playtime, CultureInfo.InvariantCulture, out var span) ? span : TimeSpan.Zero;
        set => playtime = value.ToString("c", CultureInfo.InvariantCulture);
    }

    /// <summary>When the candidate was created, as <see cref="FormatTime"/> writes it; null before that.</summary>
    [DisallowNull]
    public string? startTime
    {
        get => data.Has("startTime") ? data["startTime"].Text : null;
        set => data["startTime"] = value;
    }

    /// <summary>The settings window's node. Until one is stored, its <see cref="DataNode.Exists"/> is false.</summary>
    public DataNode settings
    {
        get => data["settings"];
        set => data["settings"] = value;
    }

    /// <summary>
    /// The documents of the candidates in the other slots, as texts. With only one candidate the key is absent.
    /// </summary>
    public IReadOnlyList<string> otherCandidates
    {
        get => [.. data["otherCandidates"].Items.Select(item => item.Text)];
        set
        {
            data.Remove("otherCandidates");
            foreach (string text in value)
                data["otherCandidates"].Add(text);
        }
    }

    public bool campaignInProgress => campaignRound is not (0 or CompletedRound);

    public bool campaignComplete => campaignRound == CompletedRound;

    /// <summary>The text form of the document's dates. It is the same under every device culture.</summary>
    public static string FormatTime(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is no date.</summary>
    public static DateTime? ParseTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;

    public void ClearData()
    {
        data = DataNode.NewObject();
        gradeLevel = -1;
        phoneBatteryLevel = Globals.MAX_PHONE_BATTERY;
        candidateNameFirst = "";
        candidateNameLast = "";
        candidateHomeState = "";
        candidateAvatarIndex = -1;
        candidateSlogan = "";
        vicePresidentIndex = -1;
        PlaytimeSpan = TimeSpan.Zero;
        opponentPairingIndex = -1;
        opponentHomeState = "";
        opponentSlogan = "";
        campaignRound = 0;
        weeksRemaining = -1;
        ResetIssueProgress();
    }

    /// <summary>Ends the campaign. The candidate stays, and may run again with a new running mate.</summary>
    public void CompleteGame()
    {
        campaignRound = 0;
        weeksRemaining = -1;
        vicePresidentIndex = -1;
        Globals.SHOWED_PROFILE_COMPLETE = false;
    }

    public string GetJSON() => data.ToJson();

    /// <summary>Replaces the whole document. A blank text gives a fresh one.</summary>
    /// <exception cref="FormatException">The text is no JSON object; the document stays as it was.</exception>
    public void ReadJSON(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            ClearData();
            return;
        }

        var read = DataNode.Parse(text);
        data = read.IsObject ? read : throw new FormatException("A saved game is a JSON object.");
    }

    public string GetReadableJSON() => data.ToIndentedJson();

    public string GetBase64() => Convert.ToBase64String(Encoding.UTF8.GetBytes(GetJSON()));

    public void ReadBase64(string text) => ReadJSON(Encoding.UTF8.GetString(Convert.FromBase64String(text)));
}
