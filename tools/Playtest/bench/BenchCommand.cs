using System.Diagnostics;

namespace TenWeeks.Playtest;

internal sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => "[--only LEG] [--lang en|es]   times every frame of the tour at 1280 x 960, then plays three games";

    public int Run(Options options)
    {
        // As in the window, the pictures are parsed in the background from the start.
        _ = SvgLibrary.ParseAhead(Resources.FindContentFolder());
        using var timer = new FrameTimer();
        var stretches = new List<(string Name, List<double> Frames)>();
        var tour = new Tour(options.Language(), (_, stop) => stretches.Add((stop, timer.TakeFrames())));
        Driver.Started += timer.Watch;
        tour.Walk(options.Text("only"));
        stretches.Add(("the end", timer.TakeFrames()));

        if (options.Text("only") == null)
        {
            foreach (var (i, (process, objects)) in GamesInARow.Measure(3).Index())
            {
                timer.TakeFrames();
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

        var all = stretches.SelectMany(stretch => stretch.Frames).ToList();
        Console.WriteLine($"{all.Count} frames moved.");
        Console.WriteLine($"{{\"floorMs\":{Percentile(timer.TimeFloor(), 0.5):0.00},\"medianMs\":{Percentile(all, 0.5):0.00},"
            + $"\"p99Ms\":{Percentile(all, 0.99):0.00},\"peakMb\":{Process.GetCurrentProcess().PeakWorkingSet64 >> 20}}}");
        return tour.Problems.Count == 0 ? 0 : 1;
    }

    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)((values.Count - 1) * share));
}
