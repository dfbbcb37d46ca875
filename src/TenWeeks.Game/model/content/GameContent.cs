/*
 * Loads the game's data into memory in one go, through property initializers that run from top to
 * bottom, so the first file that fails ends the construction. Records keep the order of their
 * files. DataManager and ContentCheck work on these same lists, so a change made through one
 * holder is seen by the others.
 */
using Quorvel;

/// <summary>
/// Every record of the content folder. Making one reads the files; a broken file is a <see cref="ContentException"/>.
/// </summary>
public sealed class GameContent
{
    public LocalizationLanguage English { get; } = LocalizationLanguage.Load("English", "en");

    public LocalizationLanguage Spanish { get; } = LocalizationLanguage.Load("Spanish", "es");

    /// <summary>
    /// ReadEntries is lazy, but the Glossary constructor runs through it at once, so a faulty entry
    /// fails here and not at a later look-up.
    /// </summary>
    public Glossary[] Glossaries { get; } =
        [Glossary.Load("glossary/en.json"), new GlossaryES(Glossary.ReadEntries("glossary/es.json"))];

    public List<State> States { get; } = ContentFile.Records(State.File, row => new State(row));

    public List<VicePresident> RunningMates { get; } = ContentFile.Records(VicePresident.File, row => new VicePresident(row));

    public List<Slogan> Slogans { get; } = ContentFile.Records(Slogan.File, row => new Slogan(row));

    public List<Issue> Issues { get; } = ContentFile.Records(Issue.File, row => new Issue(row));

    public List<OpponentPairing> Opponents { get; } = ContentFile.Records(OpponentPairing.File, row => new OpponentPairing(row));

    public List<AIConfig> AIConfigs { get; } = ContentFile.Records(AIConfig.File, row => new AIConfig(row));

    public StringTable MiscText { get; } = StringTable.Load(StringTable.MiscFile);

    public StringTable TutorialText { get; } = StringTable.Load(StringTable.TutorialFile);

    public OpponentFlavorCollection RivalLines { get; } = OpponentFlavorCollection.Load();

    public PersuasionCollection Captions { get; } = PersuasionCollection.Load();

    public RoundFeedbackCollection Feedback { get; } = RoundFeedbackCollection.Load();

    /// <summary>
    /// The list is new at each call and empty when nothing matches, but the issues in it are the
    /// shared ones.
    /// </summary>
    public List<Issue> IssuesOf(Party party, GradeLevel grade) =>
        Issues.FindAll(issue => issue.BelongsTo(party) && issue.IsOfferedAt(grade));
}
