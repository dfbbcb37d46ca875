using System.Diagnostics;

namespace TenWeeks.Playtest;

internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => "[--only LEG] [--lang en|es]   times every frame of the tour at 1280 x 960, then plays three games";

    public int Run(Options options)
    {
        // As in the window, pictures, fonts and the map's layout are read in the background from the start, and the code is
        // compiled ahead while the first screen waits. Here time would run on without it, so the first game waits for it.
        _ = SvgLibrary.ParseAhead(Resources.FindContentFolder());
        _ = Font.LoadAhead(Resources.FindContentFolder());
        _ = StateLayout.ReadAhead(Resources.FindContentFolder());
        Warmup.CompileAhead(typeof(Game).Assembly, typeof(App).Assembly).Wait();
        using var timer = new FrameTimer();
        var stretches = new List<(string Name, List<double> Frames)>();
        var slowFrames = new List<string>();
        double gamesWorstMs = 0;
        var tour = new Tour(options.Language(), (_, stop) => Take(stop));
        Driver.Started += timer.Watch;
        tour.Walk(options.Text("only"));
        Take("the end");

        if (options.Text("only") == null)
        {
            foreach (var (i, (process, objects)) in GamesInARow.Measure(3).Index())
            {
                gamesWorstMs = Math.Max(gamesWorstMs, Take($"game {i + 1} of 3 in a row", keep: false).DefaultIfEmpty().Max());
                Console.WriteLine($"After game {i + 1} of 3 in a row: {process} MB in all, {objects:0.0} MB of objects");
            }
        }

        foreach (string problem in tour.Problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine("The stretches with the most frames over 16 ms, by the stop they lead to:");
        var slowest = stretches.Where(s => s.Frames.Count > 0).OrderByDescending(s => s.Frames.Count(ms => ms > 16));
        foreach (var (name, frames) in slowest.Take(12))
        {
            Console.WriteLine($"  {name,-36} {frames.Count(ms => ms > 16),5} of {frames.Count,6} frames, "
                + $"median {Percentile(frames, 0.5),5:0.0} ms, worst {frames.Max(),6:0.0} ms");
        }

        Console.WriteLine("The frames over 30 ms, slowest first:");
        foreach (string frame in slowFrames.OrderDescending().Take(12))
            Console.WriteLine($"  {frame}");

        var all = stretches.SelectMany(stretch => stretch.Frames).ToList();
        Console.WriteLine($"{all.Count} frames moved.");
        Console.WriteLine($"{{\"floorMs\":{Percentile(timer.TimeFloor(), 0.5):0.00},\"medianMs\":{Percentile(all, 0.5):0.00},"
            + $"\"p99Ms\":{Percentile(all, 0.99):0.00},\"worstMs\":{Math.Max(all.Max(), gamesWorstMs):0.00},"
            + $"\"peakMb\":{Process.GetCurrentProcess().PeakWorkingSet64 >> 20}}}");
        return tour.Problems.Count == 0 ? 0 : 1;

        // The games in a row count towards the worst frame only, so that the other figures stay those of the tour.
        List<double> Take(string stop, bool keep = true)
        {
            var (frames, slow) = timer.TakeFrames();
            if (keep)
                stretches.Add((stop, frames));
            slowFrames.AddRange(slow.Select(frame => $"{frame}, on the way to {stop}"));
            return frames;
        }
    }

    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)((values.Count - 1) * share));
}
