/*
 * Weighs the debate's answers for giveaways and reports the result in two ways: tables on standard
 * output for reading, and each failure on standard error with an exit code for scripts.
 * AnswerTells does the measuring, once over all issues and languages; Run only prints its findings
 * and decides on success.
 */
namespace TenWeeks.Playtest;

/// <summary>Prints how often a feature or a learned model that needs no understanding picks the debate's right answer.</summary>
internal sealed class TellsCommand : ICommand
{
    public string Name => "tells";

    public string Usage =>
        "[--pairs en|es]  weighs the debate's reasons and plans in both languages, by features and by a model that "
        + "learns them from the other issues, and fails when one gives them away or a learner's clue points wrong; "
        + "--pairs also lists each issue's counts";

    public int Run(Options options)
    {
        // Comes first because it creates the model services behind the DataManager and
        // LanguageManager instances used below, and the host stays alive until Run returns.
        using var host = ModelOnly.Launch();
        var tells = new AnswerTells(DataManager.Instance.allIssues, LanguageManager.Instance.GetAvailableLanguages());
        Console.WriteLine(tells.Table());
        Console.WriteLine("\n" + tells.LearnedTable());
        if (options.Text("pairs") is { } code)
        {
            Console.WriteLine($"\nCounts, in the order {AnswerTells.FeatureNames}:");
            var languages = LanguageManager.Instance.GetAvailableLanguages();
            // An unknown code ends the command with a usage error here, after the tables are
            // printed but before any failure is listed.
            var language = languages.FirstOrDefault(language => language.LanguageCode == code)
                ?? throw new UsageException("--pairs is en or es.");
            tells.Pairs(language).ToList().ForEach(Console.WriteLine);
        }

        var failures = tells.Failures.ToList();
        foreach (var row in failures)
        {
            Console.Error.WriteLine(
                $"{row.Feature} gives the right {row.Kind} away in {row.Language} ({row.Deal}, {row.Group}, {row.Strategy}): "
                + $"{row.Share:0%} outside {row.Low:0%}-{row.High:0%}");
        }

        // Learned holds passing rows too, so they are filtered out here, whereas Failures is
        // printed whole.
        foreach (var row in tells.Learned.Where(row => !row.Passes))
        {
            Console.Error.WriteLine(
                $"A model of the {row.Model} picks the right {row.Kind} in {row.Language} "
                + $"in {row.Right:0.#} of {row.Pairs} pairs, outside {row.Low:0}-{row.High:0}");
        }

        tells.Clues.ForEach(clue => Console.Error.WriteLine("The learner's clue points wrong: " + clue));
        // Returns 0 only if all three checks come up empty; a single failing feature, model row or
        // clue gives 1.
        return failures.Count == 0 && tells.Learned.All(row => row.Passes) && tells.Clues.Count == 0 ? 0 : 1;
    }
}
