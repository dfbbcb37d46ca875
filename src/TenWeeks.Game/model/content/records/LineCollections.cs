/// <summary>A line of a debate rival: its conversation type, its text key and who says it.</summary>
public sealed record OpponentFlavorEntry(string type, string text, string character);

/// <summary>A news caption: the kind of statement it reports, its text key and the speaker's party.</summary>
public sealed record PersuasionEntry(string type, string text, string party);

/// <summary>A week's feedback: its text key and the situation it fits.</summary>
public sealed record RoundFeedbackEntry(string text, string condition);

/// <summary>Everything the debate rivals say.</summary>
public sealed class OpponentFlavorCollection(IEnumerable<OpponentFlavorEntry> entries)
    : EntryCollection<OpponentFlavorEntry>(entries)
{
    public const string File = "data/opponentFlavor.json";

    public static OpponentFlavorCollection Load() =>
        new(ContentFile.Records(File, row => new OpponentFlavorEntry(row.Text("type"), row.Text("text"), row.Text("character"))));
}

/// <summary>The captions of the news report.</summary>
public sealed class PersuasionCollection(IEnumerable<PersuasionEntry> entries) : EntryCollection<PersuasionEntry>(entries)
{
    public const string File = "data/persuasion.json";

    public static PersuasionCollection Load() =>
        new(ContentFile.Records(File, row => new PersuasionEntry(row.Text("type"), row.Text("text"), row.Text("party"))));
}

/// <summary>The feedback shown between two weeks.</summary>
public sealed class RoundFeedbackCollection(IEnumerable<RoundFeedbackEntry> entries)
    : EntryCollection<RoundFeedbackEntry>(entries)
{
    public const string File = "data/roundFeedback.json";

    public static RoundFeedbackCollection Load() =>
        new(ContentFile.Records(File, row => new RoundFeedbackEntry(row.Text("text"), row.Text("condition"))));
}
