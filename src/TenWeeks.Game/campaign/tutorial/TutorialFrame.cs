using Move = ActionCtrl.Action;

/// <summary>One frame of the tutorial: its message, its box, and the one thing that it asks for or points at.</summary>
internal sealed record TutorialFrame(string Entry)
{
    /// <summary>Frames 1 to 20 are the primaries, and 21 to 24 open the general election.</summary>
    public static IReadOnlyList<TutorialFrame> All { get; } =
    [
        new("tut_evote") { View = StateDetailViewCtrl.ElectoralVotesView },
        new("tut_poll") { Toggle = Move.Poll },
        new("tut_play_poll") { State = "IA", Action = Move.Poll },
        new("tut_popvote") { View = StateDetailViewCtrl.PopularVoteView },
        new("tut_state_info") { State = "IA" },
        new("tut_funds") { View = StateDetailViewCtrl.FundsView },
        new("tut_fundraise") { Toggle = Move.Fundraise },
        new("tut_play_fundraise") { State = "MI", Action = Move.Fundraise },
        new("tut_appear") { Toggle = Move.Appearance },
        new("tut_play_appear") { State = "IA", Action = Move.Appearance },
        new("tut_appear_issues") { Box = 3, PointsAt = "IssueSelection/IssuesPanels/PlayerPanel/Issues/Issue0" },
        new("tut_make_appearance") { Box = 3, PointsAt = "IssueSelection/SelectButton" },
        new("tut_appear_statements") { Box = 4 },
        new("tut_momentum") { View = StateDetailViewCtrl.MomentumView },
        new("tut_media") { Toggle = Move.MediaBroadcast },
        new("tut_play_media") { State = "NH", Action = Move.MediaBroadcast },
        new("tut_media_issues") { Box = 2, PointsAt = "IssueSelection/IssuesPanels/OpponentPanel/Issues/Issue0" },
        new("tut_run_campaign") { Box = 2, PointsAt = "IssueSelection/SelectButton" },
        new("tut_media_statements") { Box = 5 },
        new("tut_final") { Continues = true },
        new("intro_general") { Continues = true },
        new("intro_opponent") { Continues = true, PointsAt = "OpponentAvatar" },
        new("intro_votebar") { Continues = true, PointsAt = "VotesBar/Bar" },
        new("intro_weeks") { Continues = true, PointsAt = "WeeksLeft" },
    ];

    /// <summary>Where the box stands: 1 on the map, 2 and 3 beside the issues, 4 and 5 under the quiz's question.</summary>
    public int Box { get; init; } = 1;

    /// <summary>The map view to choose.</summary>
    public string? View { get; init; }

    /// <summary>The action to switch on.</summary>
    public Move Toggle { get; init; }

    /// <summary>The state to click, with <see cref="Action"/> chosen.</summary>
    public string? State { get; init; }

    public Move Action { get; init; }

    /// <summary>Any other thing that the arrow points at, by its path from the map panel.</summary>
    public string? PointsAt { get; init; }

    /// <summary>The box has a button that goes on.</summary>
    public bool Continues { get; init; }
}
