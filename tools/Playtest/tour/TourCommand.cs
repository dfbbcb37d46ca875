/*
 * Turns the options into a tour whose callback saves a picture at each stop, then prints the
 * problems and returns 1 if there were any, or 0 if none.
 */
namespace TenWeeks.Playtest;

internal sealed class TourCommand : ICommand
{
    // As large as the window can be.
    private const int LargestPicture = 8192;

    public string Name => "tour";

    public string Usage =>
        "--out DIR [--lang en|es] [--only LEG] [--width 1280] [--height 960]   one numbered picture of each screen";

    public int Run(Options options)
    {
        string language = options.Language();
        var (width, height) = (options.Number("width", 1280, 1, LargestPicture), options.Number("height", 960, 1, LargestPicture));
        string folder = options.Folder() ?? throw new UsageException("--out is needed.");

        int stops = 0;
        // The counter rises before it is formatted, so a first stop named splash is saved as
        // 001-splash.png.
        var tour = new Tour(language, (game, name) =>
            game.Screenshot(Path.Combine(folder, $"{++stops:000}-{name}.png"), width, height));
        tour.Walk(options.Text("only"));

        foreach (string problem in tour.Problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{stops} screens in {folder}, {tour.Problems.Count} problems");
        return tour.Problems.Count == 0 ? 0 : 1;
    }
}
