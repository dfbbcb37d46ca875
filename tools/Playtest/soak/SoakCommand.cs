namespace TenWeeks.Playtest;

internal sealed class SoakCommand : ICommand
{
    public string Name => "soak";

    public string Usage => "[--games N] [--seed S] [--out DIR]   whole games with mischief; game i has seed S + i; "
        + "a failure's picture goes in DIR";

    public int Run(Options options)
    {
        int games = options.Number("games", 10);
        int finished = 0;
        foreach (int seed in Enumerable.Range(options.Number("seed", 1), games))
        {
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
                Console.WriteLine(e is PlayException ? e.Message : e);
                Console.WriteLine("Its last moves: " + string.Join(", ", game.LastMoves));
                if (options.Text("out") is { } folder)
                    game.Screenshot(Path.Combine(folder, $"seed-{seed}.png"));
            }
        }

        Console.WriteLine($"{{\"games\":{games},\"finished\":{finished},\"errors\":{games - finished}}}");
        return finished == games ? 0 : 1;
    }
}
