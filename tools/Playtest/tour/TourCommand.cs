namespace TenWeeks.Playtest;

internal sealed class TourCommand : ICommand
{
    public string Name => "tour";

    public string Usage =>
        "--out DIR [--lang en|es] [--only LEG] [--width 1280] [--height 960]   one numbered picture of each screen";

    public int Run(Options options)
    {
        string folder = options.Text("out") ?? throw new UsageException("--out is needed.");
        string language = options.Text("lang") ?? "en";
        if (language is not ("en" or "es"))
            throw new UsageException("--lang is en or es.");

        int stops = 0;
        var (width, height) = (options.Number("width", 1280), options.Number("height", 960));
        var tour = new Tour(language, (game, name) =>
            game.Screenshot(Path.Combine(folder, $"{++stops:000}-{name}.png"), width, height));
        tour.Walk(options.Text("only"));

        foreach (string problem in tour.Problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{stops} screens in {folder}, {tour.Problems.Count} problems");
        return tour.Problems.Count == 0 ? 0 : 1;
    }
}
