using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// Looks for a tell in the debate's answers: something a child can see without understanding, such as a "so", the
/// length or the issue's own words, that the right answer has more often than the wrong one.
/// </summary>
/// <remarks>
/// <para>A question on an issue shows its right answer, its own wrong answer and the wrong answer of another issue of
/// the player's party. So each feature is weighed in two ways. In the 28 pairs of an issue's right and wrong answers it
/// counts how often the option with more of it is the right one. A pair in which both have as much of it (also none) is
/// a tie: a child who goes by the feature has to guess there, so ties are counted apart and left out of the share, and
/// a rare feature must be as rare in the wrong answers as in the right ones. In the deals of three options, which
/// bring in another issue's wrong answer, it counts how often picking the option with the most, or with the least, of
/// it picks the right one, guessing among those that tie.</para>
/// <para>The reasons are also dealt into a maverick question, on an issue of the other party, with a wrong reason of
/// the player's own party; those deals are weighed as well. The policy question is asked on the party's own issues
/// only.</para>
/// </remarks>
public sealed partial class AnswerTells
{
    /// <summary>
    /// How much better than a guess going by a feature may do: overall, and within a party, whose 14 issues are fewer.
    /// </summary>
    public const double Gain = 0.15, PartyGain = 0.25;

    /// <summary>
    /// Picking the option with more of a feature, or the one with less, may win a pair at most a gain more often than a
    /// guess does.
    /// </summary>
    public static (double Low, double High) PairBand(double gain) => (0.5 - gain, 0.5 + gain);

    /// <summary>
    /// A guess wins one deal of three in three. Picking the option with the most (or least) of a feature may do at most
    /// a gain better; and avoiding it, which leaves a guess between the other two, too, so the share may fall twice the
    /// gain below a third. It may never fall more than a quarter below: a strategy that nearly always loses leaves the
    /// right answer one of two, and so gives it away as surely as one that wins.
    /// </summary>
    public static (double Low, double High) DealBand(double gain) => (1.0 / 3 - Math.Min(2 * gain, 0.25), 1.0 / 3 + gain);

    private static readonly Party[] Parties = [Party.Democratic, Party.Republican];

    private static readonly (string Kind, Func<Issue, string> Right, Func<Issue, string> Wrong, bool Maverick)[] Kinds =
    [
        ("reasons", issue => issue.correctResponse, issue => issue.incorrectResponse, true),
        ("plans", issue => issue.goodPolicy, issue => issue.badPolicy, false),
    ];

    private readonly IReadOnlyList<Issue> issues;

    public AnswerTells(IReadOnlyList<Issue> issues, IEnumerable<LocalizationLanguage> languages)
    {
        this.issues = issues;
        foreach (var language in languages)
        {
            var words = Words.Of(language.LanguageCode);
            foreach (var (kind, right, wrong, maverick) in Kinds)
            {
                foreach (var feature in Feature.All)
                {
                    // Each answer is counted against the issue of the question in which it is shown.
                    int Count(Issue question, string key) => feature.Count(words, words.Read(language[key]),
                        () => words.Stems(language[question.title], language[question.desc], language[question.standFor]));
                    int[] Options(Issue question, Issue other) =>
                        [Count(question, right(question)), Count(question, wrong(question)), Count(question, wrong(other))];

                    WeighPairs(language.LanguageCode, kind, feature.Name,
                        issue => (Count(issue, right(issue)), Count(issue, wrong(issue))));
                    WeighDeals(language.LanguageCode, kind, feature.Name, "deal", sameParty: true, Options);
                    if (maverick)
                        WeighDeals(language.LanguageCode, kind, feature.Name, "maverick", sameParty: false, Options);
                }
            }

            WeighLearned(language);
            WeighClues(language);
        }
    }

    /// <summary>
    /// The features of each pair, for a writer looking for the pairs that make a tell: one line for each issue and
    /// kind, with the right answer's count and the wrong answer's.
    /// </summary>
    public IEnumerable<string> Pairs(LocalizationLanguage language)
    {
        var words = Words.Of(language.LanguageCode);
        foreach (var (kind, right, wrong, _) in Kinds)
        {
            foreach (var issue in issues)
            {
                var stems = words.Stems(language[issue.title], language[issue.desc], language[issue.standFor]);
                string Counts(string key) => string.Join(' ',
                    Feature.All.Select(feature => feature.Count(words, words.Read(language[key]), () => stems)));
                yield return $"{language.LanguageCode} {kind,-8}{issue.id,3} {PartyOf(issue).abbreviation}  right "
                    + $"{Counts(right(issue))}  wrong {Counts(wrong(issue))}";
            }
        }
    }

    /// <summary>The order of the counts in <see cref="Pairs"/>.</summary>
    public static string FeatureNames => string.Join(' ', Feature.All.Select(feature => feature.Name));

    /// <summary>One line of the table.</summary>
    /// <param name="Deal">"pair", "deal" (three options) or "maverick" (three options on the other party's issue).</param>
    /// <param name="Strategy">"more" for a pair; "most" or "least" for three options.</param>
    /// <param name="Right">Pairs or deals in which the strategy picks the right one (guesses among ties count a share).</param>
    /// <param name="Wrong">Pairs or deals in which it picks a wrong one.</param>
    /// <param name="Tied">Pairs or deals in which all options have as much of the feature, left out of the share.</param>
    /// <param name="None">Of those, the ones in which no option has it at all.</param>
    public sealed record Row(
        string Language, string Kind, string Deal, string Feature, string Group, string Strategy,
        double Right, double Wrong, int Tied, int None, double Low, double High)
    {
        public double Share => Right + Wrong == 0 ? 0.5 : Right / (Right + Wrong);

        /// <summary>
        /// Inside the band, or off it by one question: a feature that only a few questions decide cannot land inside a
        /// band. For pairs that is one pair more on one side than on the other; for deals of three, the deals of one
        /// question more than the band allows.
        /// </summary>
        public bool Passes
        {
            get
            {
                double decided = Right + Wrong;
                bool inside = Share >= Low && Share <= High;
                return inside || (Deal == "pair"
                    ? Math.Abs(Right - Wrong) <= 1
                    : Right >= Low * decided - DealsPerQuestion && Right <= High * decided + DealsPerQuestion);
            }
        }

        /// <summary>The deals of three in which one question is shown: one for each other issue that can be drawn.</summary>
        public int DealsPerQuestion { get; init; } = 1;

        public override string ToString()
        {
            string share = Right + Wrong == 0 ? "-" : FormattableString.Invariant($"{Share:0%}");
            return FormattableString.Invariant(
                $"{Language,-5}{Kind,-8}{Deal,-9}{Feature,-12}{Group,-11}{Strategy,-6}{Right,7:0.#}{Wrong,7:0.#}{Tied,6}{None,6}")
                + FormattableString.Invariant($"{share,7}  {Low:0%}-{High:0%}{(Passes ? "" : "  OUTSIDE")}");
        }
    }

    public List<Row> Rows { get; } = [];

    public IEnumerable<Row> Failures => Rows.Where(row => !row.Passes);

    public static readonly string Heading =
        $"{"lang",-5}{"kind",-8}{"deal",-9}{"feature",-12}{"group",-11}{"pick",-6}{"right",7}{"wrong",7}{"tied",6}{"none",6}"
        + $"{"share",7}  band";

    /// <summary>The whole table, with a line that says how to read it.</summary>
    public string Table() =>
        "How often going by a feature picks the right answer. A pair is an issue's right answer against its own wrong "
        + "one; a deal adds another issue's wrong answer. Ties are counted apart and left out of the share.\n"
        + Heading + "\n" + string.Join('\n', Rows);

    private static string GroupOf(Party? party) => party?.name ?? "all";

    private static Party PartyOf(Issue issue) => Parties.First(issue.BelongsTo);

    private void WeighPairs(string language, string kind, string feature, Func<Issue, (int Right, int Wrong)> counts)
    {
        foreach (var party in Parties.Prepend(null))
        {
            var (low, high) = PairBand(party == null ? Gain : PartyGain);
            int right = 0, wrong = 0, tied = 0, none = 0;
            foreach (var issue in issues.Where(issue => party == null || issue.BelongsTo(party)))
            {
                var (ofRight, ofWrong) = counts(issue);
                right += ofRight > ofWrong ? 1 : 0;
                wrong += ofRight < ofWrong ? 1 : 0;
                tied += ofRight == ofWrong ? 1 : 0;
                none += ofRight == 0 && ofWrong == 0 ? 1 : 0;
            }

            Rows.Add(new Row(language, kind, "pair", feature, GroupOf(party), "more", right, wrong, tied, none, low, high));
        }
    }

    private void WeighDeals(
        string language, string kind, string feature, string deal, bool sameParty, Func<Issue, Issue, int[]> counts)
    {
        foreach (var party in Parties.Prepend(null))
        {
            var (low, high) = DealBand(party == null ? Gain : PartyGain);
            double mostRight = 0, leastRight = 0;
            int decided = 0, tied = 0, none = 0;
            foreach (var question in issues.Where(issue => party == null || issue.BelongsTo(party)))
            {
                var others = issues.Where(other => other != question && (PartyOf(other) == PartyOf(question)) == sameParty);
                foreach (var other in others)
                {
                    int[] values = counts(question, other);
                    if (values.All(value => value == values[0]))
                    {
                        tied++;
                        none += values[0] == 0 ? 1 : 0;
                        continue;
                    }

                    decided++;
                    mostRight += ShareOfRight(values, values.Max());
                    leastRight += ShareOfRight(values, values.Min());
                }
            }

            int perQuestion = sameParty ? issues.Count / Parties.Length - 1 : issues.Count / Parties.Length;
            foreach (var (strategy, right) in new[] { ("most", mostRight), ("least", leastRight) })
            {
                Rows.Add(new Row(
                    language, kind, deal, feature, GroupOf(party), strategy, right, decided - right, tied, none, low, high)
                {
                    DealsPerQuestion = perQuestion,
                });
            }
        }

        // The right answer is the first of the three.
        static double ShareOfRight(int[] values, int wanted) =>
            values[0] == wanted ? 1.0 / values.Count(value => value == wanted) : 0;
    }

    /// <summary>A thing a child may notice in an answer, counted. The last argument gives the issue's own stems.</summary>
    private sealed record Feature(string Name, Func<Words, Reading, Func<HashSet<string>>, int> Count)
    {
        public static readonly Feature[] All =
        [
            new("so-word", (words, text, _) => words.Conclusions.Count(text.Lower)),
            new("but-word", (words, text, _) => words.ReasonsAndContrasts.Count(text.Lower)),
            new("length", (_, text, _) => text.Plain.Length),
            new("shared", (words, text, issue) => words.Stems(text.Lower).Count(stem => words.Meets(stem, issue()))),
            new("commas", (_, text, _) => text.Plain.Count(letter => letter is ',' or ';')),
            new("not", (words, text, _) => words.Negations.Count(text.Lower)),
            new("number", (words, text, _) => words.Numbers.Count(text.Lower)),
        ];
    }

    /// <summary>A text as a child reads it: without its tags and placeholders.</summary>
    private sealed record Reading(string Plain, string Lower);

    /// <summary>What one language counts as a connective, a negation, a number and a word that says nothing.</summary>
    private sealed class Words
    {
        private readonly Func<string, string> stem;
        private readonly HashSet<string> stopWords;

        private Words(
            string conclusions, string reasonsAndContrasts, string negations, string numbers, string stopWords,
            Func<string, string> stem)
        {
            Conclusions = Phrases(conclusions);
            ReasonsAndContrasts = Phrases(reasonsAndContrasts);
            Negations = Phrases(negations);
            Numbers = new Regex(@"\d+|" + Phrases(numbers), RegexOptions.CultureInvariant);
            this.stopWords = [.. stopWords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Unaccented)];
            this.stem = stem;
        }

        public Regex Conclusions { get; }

        public Regex ReasonsAndContrasts { get; }

        public Regex Negations { get; }

        public Regex Numbers { get; }

        private static readonly Words English = new(
            // "So much", "so many" and "so that" draw no conclusion.
            "so(?!\\s+(?:much|many|that|far|long|few|little))|therefore|thus|hence|that is why|that's why|this is why|"
            + "which is why|which means|this means|as a result",
            "because|since|but|yet|although|though|however|while|whereas|unless|even if",
            "not|no|never|none|nobody|nothing|nor|neither|\\w+n['’]t|cannot",
            "two|three|four|five|six|seven|eight|nine|ten|eleven|twelve|twenty|thirty|forty|fifty|sixty|seventy|eighty|"
            + "ninety|hundred|hundreds|thousand|thousands|million|millions|billion|billions|half|twice|dozen",
            "a an the and or of to in on at by for from with as is are was were be been being am it its it's this that these "
            + "those there their they them we our us you your i my me he she his her who whom which what when where how "
            + "if then than so can could should would will may might must do does did have has had not no all each every "
            + "more most less much many some any one ones own just also too very up out into over about like get gets "
            + "make makes let lets way",
            EnglishStem);

        private static readonly Words Spanish = new(
            "así que|por eso|por esto|por ello|por lo tanto|por tanto|entonces|de modo que|de manera que|para que|así",
            "porque|ya que|puesto que|dado que|pues|pero|aunque|sin embargo|mientras",
            "no|nunca|jamás|nadie|nada|ni|ningún|ninguno|ninguna|tampoco",
            "dos|tres|cuatro|cinco|seis|siete|ocho|nueve|diez|once|doce|veinte|treinta|cuarenta|cincuenta|sesenta|setenta|"
            + "ochenta|noventa|cien|ciento|cientos|mil|miles|millón|millones|mitad|doble|docena",
            "el la los las un una unos unas y e o u de del al a en con por para sin sobre entre hasta desde que qué como "
            + "cómo cuando donde quien quienes cual es son era ser está están estar fue hay ha han haber lo le les se su sus "
            + "mi tu tus nuestro nuestra nuestros nuestras este esta estos estas ese esa esos esas eso esto muy más menos "
            + "mucho mucha muchos muchas todo toda todos todas cada otro otra otros otras puede pueden poder debe deben "
            + "debería deberían tiene tienen tener hacer hace no ni si ya también solo sólo me te nos yo tú él ella ellos",
            SpanishStem);

        public static Words Of(string code) => code == "es" ? Spanish : English;

        public Reading Read(string text)
        {
            string plain = Regex.Replace(Markup.Strip(text), @"\{\w+\}", "").Trim();
            return new Reading(plain, plain.ToLowerInvariant());
        }

        /// <summary>The stems of the words that carry meaning: no stop-words, and no words under three letters.</summary>
        public HashSet<string> Stems(params string[] texts) =>
        [
            .. texts.SelectMany(text => Regex.Matches(Read(text).Lower, @"\p{L}+(?:'\p{L}+)?"))
                .Select(word => Unaccented(word.Value))
                .Where(word => word.Length >= 3 && !stopWords.Contains(word)).Select(stem),
        ];

        /// <summary>A stem meets another that is the same, or begins with it when it has five letters or more.</summary>
        public bool Meets(string stem, HashSet<string> others) =>
            others.Contains(stem) || others.Any(other =>
                Math.Min(stem.Length, other.Length) >= 5 && (stem.StartsWith(other) || other.StartsWith(stem)));

        private static Regex Phrases(string list) =>
            new(@"(?<!\p{L})(?:" + list.Replace(" ", @"\s+") + @")(?!\p{L})", RegexOptions.CultureInvariant);

        private static string Unaccented(string word)
        {
            var letters = new StringBuilder();
            foreach (char letter in word.Normalize(NormalizationForm.FormD))
            {
                if (CharUnicodeInfo.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark)
                    letters.Append(letter);
            }

            return letters.ToString();
        }

        private static string EnglishStem(string word)
        {
            word = Regex.Replace(word, "'s$", "");
            word = word.EndsWith("ies") && word.Length > 4 ? word[..^3] + "y"
                : Regex.IsMatch(word, "(ss|x|z|ch|sh)es$") ? word[..^2]
                : word.EndsWith('s') && !word.EndsWith("ss") && word.Length > 3 ? word[..^1]
                : word;
            foreach (string ending in new[] { "ing", "ed", "ly", "er" })
            {
                if (word.EndsWith(ending) && word.Length - ending.Length >= 3)
                {
                    word = word[..^ending.Length];
                    break;
                }
            }

            word = Regex.Replace(word, "([b-df-hj-np-tv-z])\\1$", "$1");
            return word.Length > 3 ? word.TrimEnd('e') : word;
        }

        private static string SpanishStem(string word)
        {
            word = word.EndsWith("mente") && word.Length > 7 ? word[..^5] : word;
            word = word.EndsWith("ciones") ? word[..^5] + "on"
                : word.EndsWith("es") && word.Length > 4 && !"aeiou".Contains(word[^3]) ? word[..^2]
                : word.EndsWith('s') && word.Length > 3 ? word[..^1]
                : word;
            return word.Length > 4 && "aeo".Contains(word[^1]) ? word[..^1] : word;
        }
    }
}
