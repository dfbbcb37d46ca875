/*
 * Fills a record from a document that names its fields, through two lookups: one gives a field's
 * text, the other a reader for a nested object. The two Of methods supply these lookups for JSON
 * and XML, so the rest of the class does not depend on the format.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Quorvel;

/// <summary>Reads the forms that name their fields: JSON members or XML elements. A missing field keeps its default.</summary>
internal sealed class KeyedRecordReader(Func<string, string?> textOf, Func<string, KeyedRecordReader?> objectOf) : ISerializer
{
    public static KeyedRecordReader OfJson(string text) => Of(JsonElement.Parse(text));

    public static KeyedRecordReader OfXml(string text)
    {
        using var reader =
            XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        return Of(XElement.Load(reader));
    }

    public SaveState Read()
    {
        // Without this check, an unrelated document would pass as a record made of defaults.
        if (textOf("id") == null)
            throw new FormatException("The document is not a save record.");
        var record = new SaveState();
        record.Serialize(this);
        return record;
    }

    public void Value<T>(string key, ref T value)
        where T : IParsable<T>
    {
        if (textOf(key) is { } text)
            value = T.Parse(text, CultureInfo.InvariantCulture);
    }

    public void Object<T>(string key, ref T value)
        where T : ISerializedObject, new()
    {
        if (objectOf(key) is not { } inner)
            return;
        value = new T();
        value.Serialize(inner);
    }

    /// <summary>
    /// A JSON null arrives as empty text, not as a missing field.
    /// </summary>
    private static KeyedRecordReader Of(JsonElement json) => new(
        key => json.TryGetProperty(key, out var member) ? member.ToString() : null,
        key => json.TryGetProperty(key, out var member) && member.ValueKind == JsonValueKind.Object ? Of(member) : null);

    private static KeyedRecordReader Of(XElement xml) => new(
        key => xml.Element(key)?.Value,
        key => xml.Element(key) is { } inner ? Of(inner) : null);
}
