namespace Tesmer.Content;

/// <summary>
/// One record as its file has it. A field that is missing or of the wrong kind is a <see cref="ContentException"/>.
/// </summary>
public sealed class ContentRow(string place, DataNode fields)
{
    public string Text(string key) => fields[key].IsScalar ? fields[key].Text : throw Problem($"\"{key}\" is missing.");

    public string OptionalText(string key) => fields[key].Text;

    public List<string> Texts(string key) => [.. fields[key].Items.Select(item => item.Text)];

    public int Int(string key) => DataNode.TryInt(Text(key), out int number) ? number : throw NotA("a whole number", key);

    public int Int(string key, int fallback) => fields.Has(key) ? Int(key) : fallback;

    public float Float(string key) => DataNode.TryFloat(Text(key), out float number) ? number : throw NotA("a number", key);

    public bool Bool(string key) => bool.TryParse(Text(key), out bool flag) ? flag : throw NotA("true or false", key);

    /// <summary>A value of an enumeration, written by its name.</summary>
    public T Choice<T>(string key)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), Text(key))
            ? Enum.Parse<T>(Text(key))
            : throw NotA($"one of {string.Join(", ", Enum.GetNames<T>())}", key);

    public ContentException Problem(string problem) => new(place, problem);

    private ContentException NotA(string kind, string key) => Problem($"\"{key}\" must be {kind}, not \"{Text(key)}\".");
}
