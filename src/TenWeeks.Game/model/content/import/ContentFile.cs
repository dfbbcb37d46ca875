namespace Tesmer.Content;

/// <summary>Reads the JSON files of the content folder. Paths are given with their ending.</summary>
public static class ContentFile
{
    /// <summary>The records of a file that is an array of objects, in the file's order.</summary>
    public static List<T> Records<T>(string path, Func<ContentRow, T> read)
    {
        var root = Parse(path);
        if (!root.IsArray)
            throw new ContentException(path, "the file must be an array of records.");

        var records = new List<T>(root.Count);
        foreach (var row in root.Items)
            records.Add(read(new ContentRow(PlaceOf(path, records.Count), row)));
        return records;
    }

    /// <summary>The members of a file that is one object.</summary>
    public static IEnumerable<KeyValuePair<string, DataNode>> Table(string path) =>
        Parse(path) is { IsObject: true } root ? root.Members : throw new ContentException(path, "the file must be one object.");

    /// <summary>How an error names the record at a position of a file.</summary>
    public static string PlaceOf(string path, int index) => $"{path}, record {index + 1}";

    private static DataNode Parse(string path)
    {
        try
        {
            return DataNode.Parse(Resources.LoadText(path) ?? throw new ContentException(path, "the file is missing."));
        }
        catch (FormatException e)
        {
            throw new ContentException(path, e.Message);
        }
    }
}
