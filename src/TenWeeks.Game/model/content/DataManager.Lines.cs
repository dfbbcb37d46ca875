public sealed partial class DataManager
{
    /// <summary>
    /// Holds the texts themselves, so records with the same wording count as one quote.
    /// </summary>
    private readonly List<string> _usedQuotes = [];

    /// <summary>The classes of news caption. Their names are the outer keys of <see cref="persuasionFeedback"/>.</summary>
    public enum PersuasionKeys
    {
        IRRELEVANT,
        RELEVANTCORRECT,
        RELEVANTINCORRECT,
    }

    public OpponentFlavorCollection oppFlavorCollection => content.RivalLines;

    public PersuasionCollection persuasionFeedbackData => content.Captions;

    public RoundFeedbackCollection roundFeedbackData => content.Feedback;

    public Dictionary<string, PrimaryOpponentCharacter> primaryOpponents { get; } = [];

    /// <summary>Caption keys by class name, then by party name.</summary>
    public Dictionary<string, Dictionary<string, List<string>>> persuasionFeedback { get; } = [];

    /// <summary>
    /// Has a list, perhaps an empty one, for the conditions from AHEAD to QUOTE, and no key for
    /// NONE.
    /// </summary>
    public Dictionary<RoundFeedback.Condition, List<string>> roundFeedback { get; } = [];

    /// <summary>The class of caption that the content's wording stands for; null for any other wording.</summary>
    public static PersuasionKeys? CaptionClass(string type) => type switch
    {
        "Irrelevant Issue, Statement Correct/Incorrect" => PersuasionKeys.IRRELEVANT,
        "Relevant Issue, Statement Correct" => PersuasionKeys.RELEVANTCORRECT,
        "Relevant Issue, Statement Incorrect" => PersuasionKeys.RELEVANTINCORRECT,
        _ => null,
    };

    public PrimaryOpponentCharacter? getPrimaryCharacter(string name) => primaryOpponents.GetValueOrDefault(name);

    /// <summary>
    /// Asking for NONE raises a KeyNotFoundException, since BuildRoundFeedback makes no list for
    /// it.
    /// </summary>
    public string GetRoundFeedback(RoundFeedback.Condition condition) => Rng.Pick(roundFeedback[condition]);

    /// <summary>A quote that has not been given since the last <see cref="Reset"/>.</summary>
    public string GetQuoteFeedback()
    {
        // Except also drops repeats: a pool of A, B, B gives two quotes, then the fixed line until
        // the next Reset.
        var unused = roundFeedback[RoundFeedback.Condition.QUOTE].Except(_usedQuotes).ToList();
        if (unused.Count == 0)
            return "Keep it up!";
        _usedQuotes.Add(Rng.Pick(unused));
        return _usedQuotes[^1];
    }

    public void Reset() => _usedQuotes.Clear();

    private void BuildRivals()
    {
        foreach (var line in oppFlavorCollection)
        {
            // TryAdd succeeds only at a character's first line, so the log names a character once.
            // On later lines the new object is dropped and the response goes to the one already
            // kept.
            if (primaryOpponents.TryAdd(line.character, new PrimaryOpponentCharacter(line.character)))
                Log.Info("Adding character: " + line.character);
            primaryOpponents[line.character].addResponse(line.type, line.text);
        }
    }

    private void BuildCaptions()
    {
        // The lists are made before the lines are read, so a class and party without captions
        // still has an empty list, and the Add below finds its target.
        foreach (string name in Enum.GetNames<PersuasionKeys>())
            persuasionFeedback[name] = new() { [Party.Democratic.name] = [], [Party.Republican.name] = [] };
        foreach (var line in persuasionFeedbackData)
        {
            if (CaptionClass(line.type) is { } captionClass)
                persuasionFeedback[captionClass.ToString()][line.party].Add(line.text);
        }
    }

    private void BuildRoundFeedback()
    {
        // Leaving NONE out lets the next loop drop unknown wordings: GetCondition turns them into
        // NONE, GetValueOrDefault finds no list, and the Add is skipped.
        for (var condition = RoundFeedback.Condition.AHEAD; condition <= RoundFeedback.Condition.QUOTE; condition++)
            roundFeedback[condition] = [];
        foreach (var line in roundFeedbackData)
            roundFeedback.GetValueOrDefault(RoundFeedback.GetCondition(line.condition))?.Add(line.text);
    }

    /// <summary>The situations that a week's feedback can speak to.</summary>
    public static class RoundFeedback
    {
        // As the content writes them, in the order of the conditions from AHEAD on.
        private static readonly string[] Names =
        [
            "Ahead", "Behind", "Lead Momentum", "Trail Momentum",
            "Media Trend", "Appearance Trend", "Polling Trend", "Fundraising Trend",
            "First Turn", "Second Turn", "Fifth Turn", "Ninth Turn", "Momentum Advice", "Quote",
        ];

        /// <summary>
        /// The order carries meaning: BuildRoundFeedback and ContentCheck loop over ranges of these
        /// values, so a member's position decides whether they cover it.
        /// </summary>
        public enum Condition
        {
            NONE,
            AHEAD,
            BEHIND,
            LEAD,
            TRAIL,
            MEDIA,
            APPEARANCE,
            POLLING,
            FUNDRAISING,
            FIRST,
            SECOND,
            FIFTH,
            NINTH,
            ADVICE,
            QUOTE,
        }

        /// <summary>
        /// Relies on Names and Condition sharing one order, shifted by one for NONE. "Ahead" is at
        /// 0 and becomes 1, AHEAD; "Quote" is at 13 and becomes 14, QUOTE. A text that matches no
        /// name exactly gives -1 + 1 = 0, which is NONE.
        /// </summary>
        public static Condition GetCondition(string text) => (Condition)(Array.IndexOf(Names, text) + 1);
    }
}
