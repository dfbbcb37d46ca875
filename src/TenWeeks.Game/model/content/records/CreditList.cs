namespace Tesmer.Content;

/// <summary>The credits, in the order they are shown.</summary>
public sealed class CreditList(IEnumerable<CreditList.Entry> entries) : EntryCollection<CreditList.Entry>(entries)
{
    /// <summary>Reads an array of objects with a "name" and, for a person, a "title".</summary>
    public static CreditList Load(string path) =>
        new(ContentFile.Records(path, row => new Entry(row.Text("name"), row.OptionalText("title"))));

    /// <summary>A person and their role, or an organisation when the title is empty.</summary>
    public sealed record Entry(string Name, string Title);
}
