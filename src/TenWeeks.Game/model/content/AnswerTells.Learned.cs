using System.Text.RegularExpressions;

/// <summary>
/// The strongest simple guesser of the debate's answers: a model that learns what right answers look like from the
/// other issues and picks in the issue left out, and the learner's clue, which must point to the right answer only.
/// </summary>
public sealed partial class AnswerTells
{
    /// <summary>How much more than half of the pairs a learned guesser may win, or less: 5 of 28.</summary>
    public const double LearnedGain = 0.18;

    /// <summary>The shuffles of right and wrong that show the guesser's chance level.</summary>
    public const int Shuffles = 20;

    /// <summary>One line of the learned guesser's table.</summary>
    /// <param name="Right">Pairs in which the model picks the right answer (a tie counts half).</param>
    /// <param name="Shuffled">Its mean over texts shuffled between right and wrong: its chance level.</param>
    public sealed record LearnedRow(string Language, string Kind, string Model, double Right, int Pairs, double Shuffled)
    {
        public double Low => Pairs * (0.5 - LearnedGain);

        public double High => Pairs * (0.5 + LearnedGain);

        public bool Passes => Right >= Low && Right <= High;

        public override string ToString() => FormattableString.Invariant(
            $"{Language,-5}{Kind,-8}{Model,-9}{Right,6:0.#}{Pairs,6}{Shuffled,9:0.0}  {Low:0}-{High:0}")
            + (Passes ? "" : "  OUTSIDE");
    }

    public static readonly string LearnedHeading =
        $"{"lang",-5}{"kind",-8}{"model",-9}{"right",6}{"pairs",6}{"shuffled",9}  band";

    public List<LearnedRow> Learned { get; } = [];

    /// <summary>A learner's clue that shares more words with a wrong option of its question than with the right one.</summary>
    public sealed record Clue(string Language, string Kind, int Issue, string Wrong, int WithRight, int WithWrong)
    {
        public override string ToString() =>
            $"{Language} {Kind} {Issue}: the clue shares {WithWrong} words with {Wrong} and {WithRight} with the right one";
    }

    public List<Clue> Clues { get; } = [];

    /// <summary>Every row and clue outside its band, as lines.</summary>
    public IEnumerable<string> AllFailures =>
        Failures.Select(row => row.ToString()).Concat(Learned.Where(row => !row.Passes).Select(row => row.ToString()))
            .Concat(Clues.Select(clue => clue.ToString()));

    /// <summary>The learned guesser's table.</summary>
    public string LearnedTable() =>
        "How often a model that learned from the other 27 issues picks the right answer in the issue left out, and its "
        + $"mean when the texts are shuffled between right and wrong ({Shuffles} shuffles).\n"
        + LearnedHeading + "\n" + string.Join('\n', Learned);

    /// <summary>What a model sees in a text.</summary>
    private static readonly (string Name, Func<string, IEnumerable<string>> Features)[] Models =
    [
        ("words", text =>
        {
            var words = WordsOf(text);
            return words.Concat(words.Zip(words.Skip(1), (first, second) => first + " " + second));
        }),
        ("letters", text =>
        {
            string padded = " " + string.Join(' ', WordsOf(text)) + " ";
            return Enumerable.Range(3, 3).SelectMany(size =>
                Enumerable.Range(0, Math.Max(0, padded.Length - size + 1)).Select(at => padded.Substring(at, size)));
        }),
        ("first", text => WordsOf(text).Take(1)),
    ];

    private static List<string> WordsOf(string text) =>
        [.. Regex.Matches(Words.Of("en").Read(text).Lower, @"\p{L}+(?:['’]\p{L}+)?|\d+").Select(word => word.Value)];

    private void WeighLearned(LocalizationLanguage language)
    {
        foreach (var (kind, right, wrong, _) in Kinds)
        {
            var pairs = issues.Select(issue => (Right: language[right(issue)], Wrong: language[wrong(issue)])).ToList();
            foreach (var (model, features) in Models)
            {
                var seen = pairs
                    .Select(pair => (Right: features(pair.Right).ToHashSet(), Wrong: features(pair.Wrong).ToHashSet()))
                    .ToList();
                double shuffled = 0;
                var shuffle = new Random(34);
                for (int i = 0; i < Shuffles; i++)
                {
                    var swapped = seen.Select(pair => shuffle.Next(2) == 0 ? pair : (pair.Wrong, pair.Right)).ToList();
                    shuffled += LeaveOneOut(swapped);
                }

                Learned.Add(new LearnedRow(
                    language.LanguageCode, kind, model, LeaveOneOut(seen), pairs.Count, shuffled / Shuffles));
            }
        }
    }

    /// <summary>
    /// Trains a naive Bayes model on every pair but one, on whether each feature is there, and asks it which of the
    /// left-out pair's two texts is the right one; the count of pairs it wins, a tie counting half.
    /// </summary>
    private static double LeaveOneOut(List<(HashSet<string> Right, HashSet<string> Wrong)> pairs)
    {
        double won = 0;
        foreach (var (i, asked) in pairs.Index())
        {
            var inRight = new Dictionary<string, int>();
            var inWrong = new Dictionary<string, int>();
            foreach (var (right, wrong) in pairs.Where((_, j) => j != i))
            {
                right.ToList().ForEach(feature => inRight[feature] = inRight.GetValueOrDefault(feature) + 1);
                wrong.ToList().ForEach(feature => inWrong[feature] = inWrong.GetValueOrDefault(feature) + 1);
            }

            int vocabulary = inRight.Keys.Union(inWrong.Keys).Count() + 1;
            double rightTotal = inRight.Values.Sum() + vocabulary, wrongTotal = inWrong.Values.Sum() + vocabulary;
            double Score(HashSet<string> text) => text.Sum(feature =>
                Math.Log((inRight.GetValueOrDefault(feature) + 1) / rightTotal)
                - Math.Log((inWrong.GetValueOrDefault(feature) + 1) / wrongTotal));

            double difference = Score(asked.Right) - Score(asked.Wrong);
            won += Math.Abs(difference) < 1e-9 ? 0.5 : difference > 0 ? 1 : 0;
        }

        return won;
    }

    /// <summary>The words with which a clue asks a child to look, which point to no option.</summary>
    private static readonly Dictionary<string, string> ClueFrame = new()
    {
        ["en"] = "issue question topic clue choice choices word words look find think picture hunt talk talks idea",
        ["es"] = "tema pregunta asunto pista opción palabras busca encuentra piensa imagina idea trata habla",
    };

    /// <summary>
    /// The learner's clue comes after a wrong pick and serves both questions on its issue, so it must share no more of
    /// its words with any wrong option that can be dealt beside the right one than with the right one: the issue's own
    /// wrong answer, and every other issue's that can be the third option (the same party's for plans, either party's for
    /// reasons, which the maverick question deals too). The words with which it asks a child to look are left out.
    /// </summary>
    private void WeighClues(LocalizationLanguage language)
    {
        var words = Words.Of(language.LanguageCode);
        foreach (var (kind, right, wrong, maverick) in Kinds)
        {
            foreach (var issue in issues)
            {
                var clue = words.Stems(language[issue.ellSecondary]);
                clue.ExceptWith(words.Stems(ClueFrame[language.LanguageCode]));
                int Shared(string key) => words.Stems(language[key]).Count(stem => words.Meets(stem, clue));
                int withRight = Shared(right(issue));
                foreach (string key in issues.Where(other => maverick || PartyOf(other) == PartyOf(issue)).Select(wrong))
                {
                    int withWrong = Shared(key);
                    if (withWrong > withRight)
                        Clues.Add(new Clue(language.LanguageCode, kind, issue.id, key, withRight, withWrong));
                }
            }
        }
    }
}
