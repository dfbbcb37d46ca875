/*
 * Writes the live session, candidates and states as lines of text, so that two moments of a game
 * can be compared as strings. SoakGame calls Take at the end of a frame in which the game saved,
 * and again once a relaunch has opened that save. If the two differ, Differences picks out the
 * lines for the error message.
 */
namespace TenWeeks.Playtest;

/// <summary>What a player would notice of the game, read from the live objects and not from the saved document.</summary>
internal static class Snapshot
{
    public static string Take()
    {
        var players = PlayerManager.Instance;
        var session = players.session;
        var lines = new List<string> { $"week {session.campaignRound}, battery {session.phoneBatteryLevel}" };
        if (players.currentCandidate is { } player)
            lines.Add(Describe(player, session.campaignInProgress));
        if (session.campaignInProgress)
        {
            lines.Add($"with {PlayerManager.Player.vicePresident?.name}");
            lines.Add(Describe(PlayerManager.Opponent, inCampaign: true));
            lines.AddRange(UnitedStatesManager.Instance.states.Select(state =>
                $"{state.abbrev} {state.polled} {state.repSupport} {state.repMomentum} {state.money} "
                + $"for {Ids(state.supportingIssues)} against {Ids(state.opposingIssues)}"));
        }

        return string.Join('\n', lines);
    }

    public static string Differences(string saved, string restored)
    {
        return string.Join('\n', [.. OnlyIn(saved, restored, "saved"), .. OnlyIn(restored, saved, "restored")]);

        // Except compares whole lines as sets, so one changed amount of money shows up twice, once
        // under each label. At most three lines are listed per side.
        static IEnumerable<string> OnlyIn(string one, string other, string label) =>
            one.Split('\n').Except(other.Split('\n')).Take(3).Select(line => $"  {label}: {line}");
    }

    private static string Describe(Candidate who, bool inCampaign) =>
        $"{who.fullName.Trim()}, {who.avatar}, {who.homeState}, {who.candidateParty}, {who.slogan}, issues {Ids(who.HeldIssues)}"
        + (inCampaign ? $", money {who.money}" : "");

    /// <summary>
    /// Ids keep the order of the list, so the same issues in another order count as a difference.
    /// </summary>
    private static string Ids(IEnumerable<Issue> issues) => string.Join(' ', issues.Select(issue => issue.id));
}
