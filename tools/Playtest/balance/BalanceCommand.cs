/*
 * Plays simulated campaigns for each grade, strategy and party, printing a line of shares per
 * grade and strategy as it goes and one JSON object with the combined shares at the end. The
 * campaigns run one after another on a single seeded host.
 */
namespace TenWeeks.Playtest;

/// <summary>Measures how often each kind of student beats the computer at each grade.</summary>
internal sealed class BalanceCommand : ICommand
{
    public string Name => "balance";

    public string Usage =>
        "[--games N] [--seed S]  plays N campaigns for each grade and kind of player, and prints the share won";

    public int Run(Options options)
    {
        int games = options.Number("games", 1000);
        if (games == 0)
            throw new UsageException("--games must be at least 1.");

        using var host = ModelOnly.Launch(options.Number("seed", 1));
        var grades = new List<string>();
        foreach (var grade in Enum.GetValues<GradeLevel>())
        {
            var shares = new List<string>();
            foreach (var strategy in Strategy.All)
            {
                // The Democratic half takes the odd game: 5 games split into 3 and 2, and 1 game
                // into 1 and 0.
                var democrat = Wins(host, grade, Party.Democratic, strategy, (games + 1) / 2);
                var republican = Wins(host, grade, Party.Republican, strategy, games / 2);
                Console.WriteLine(
                    $"{grade,-10} {strategy.Name,-8} Democratic {Share(democrat):0.000}  Republican {Share(republican):0.000}");
                // Pools the single results instead of averaging the two shares, so 2 of 3 and 1 of
                // 2 give 0.6. The invariant culture keeps the decimal point that JSON needs.
                shares.Add(FormattableString.Invariant($"\"{strategy.Name}\":{Share([.. democrat, .. republican]):0.0##}"));
            }

            grades.Add($"\"{grade}\":{{{string.Join(',', shares)}}}");
        }

        Console.WriteLine($"{{{string.Join(',', grades)}}}");
        return 0;
    }

    /// <summary>
    /// The empty case arises for the Republicans when only one game is asked for; Average would
    /// throw on it.
    /// </summary>
    private static double Share(List<bool> results) => results.Count == 0 ? 0 : results.Average(won => won ? 1.0 : 0.0);

    private static List<bool> Wins(HeadlessHost host, GradeLevel grade, Party party, Strategy strategy, int games)
    {
        var results = new List<bool>();
        while (results.Count < games)
        {
            // Each game begins a new campaign, as the previous one has changed the states' money,
            // polling and momentum.
            ModelOnly.BeginCampaign(grade, party);
            results.Add(new SimulatedCampaign(strategy).Play());
            host.Logged.Clear();
        }

        return results;
    }
}
