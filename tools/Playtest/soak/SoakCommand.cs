/*
 * Plays a run of whole games, one SoakGame per seed, and prints a line for each and a JSON summary
 * at the end. A game that throws is reported with its seed and last moves, and the run goes on to
 * the next.
 */
namespace TenWeeks.Playtest;

internal sealed class SoakCommand : ICommand
{
    public string Name => "soak";

    public string Usage => "[--games N] [--seed S] [--out DIR]   whole games with mischief; game i has seed S + i, "
        + "counting on from 0 after the largest seed; a failure's picture goes in DIR";

    public int Run(Options options)
    {
        int games = options.Number("games", 10);
        int first = options.Number("seed", 1);
        string? folder = options.Folder();
        int finished = 0;
        // With a first seed of 2147483647, the second game gets seed 0.
        foreach (int seed in Enumerable.Range(0, games).Select(i => Seed(first, i)))
        {
            // Disposal waits until the catch block is done, so the failed game can still be
            // pictured there.
            using var game = new SoakGame(seed);
            try
            {
                game.Play();
                finished++;
                Console.WriteLine($"seed {seed}: {game}");
            }
            catch (Exception e)
            {
                Console.WriteLine($"seed {seed} FAILED ({game}). Replay it with --games 1 --seed {seed}");
                // A PlayException explains itself; anything else is printed with its stack trace.
                Console.WriteLine(e is PlayException ? e.Message : e);
                Console.WriteLine("Its last moves: " + string.Join(", ", game.LastMoves));
                if (folder != null)
                    game.Screenshot(Path.Combine(folder, $"seed-{seed}.png"));
            }
        }

        Console.WriteLine($"{{\"games\":{games},\"finished\":{finished},\"errors\":{games - finished}}}");
        return finished == games ? 0 : 1;
    }

    /// <summary>The seed of game <paramref name="i"/>, which wraps past the largest to 0, so every seed can be replayed.</summary>
    internal static int Seed(int first, int i) => (int)(((long)first + i) % ((long)int.MaxValue + 1));
}
