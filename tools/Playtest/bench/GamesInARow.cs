namespace TenWeeks.Playtest;

/// <summary>Whole games in one run, to see whether a game leaves anything behind.</summary>
internal static class GamesInARow
{
    /// <summary>Yields the memory in use each time the title has been reached again.</summary>
    public static IEnumerable<(long ProcessMb, double ObjectsMb)> Measure(int games)
    {
        using var game = Play.Launch().ToMenu();
        var choices = new CandidateChoices();
        for (int played = 0; played < games; played++)
        {
            game.Click("NewGameButton");
            if (played > 0)
                game.Click("ConfirmPanel/ContinueButton");
            game.CreateUpToDebate(choices).PlayDebate().FinishAndLaunch(choices).ThroughConvention();
            game.PlayUntilWeek(TurnManager.INITIAL_WEEKS_LEFT + 1, Strategy.Named("learner"));
            game.LeaveGameOver().ToMenu().CheckClean();

            game.Host.Logged.Clear();
            double objects = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
            yield return (Environment.WorkingSet >> 20, objects);
        }
    }
}
