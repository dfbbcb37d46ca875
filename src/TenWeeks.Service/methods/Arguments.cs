/*
 * Parses a request body once, then checks each member only when a caller asks for it. The typed
 * readers go through Member, which settles presence and kind, and string contents then pass
 * through Decode. Failures leave as a Refusal, so callers handle no JSON exceptions.
 */
using System.Globalization;
using System.Text.Json;

namespace TenWeeks.Service;

/// <summary>A JSON object of a request. Asking for a member that is missing or of the wrong kind refuses the request.</summary>
internal readonly struct Arguments(JsonElement json)
{
    private const int LongestName = 256;

    public static Arguments Parse(byte[] body)
    {
        try
        {
            // A repeated member fails the parse, so no two readers can take different values for
            // one name. A root that is not an object still parses, and is refused at the first
            // member read.
            return new Arguments(JsonElement.Parse(body, new JsonDocumentOptions { AllowDuplicateProperties = false }));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw Refusal.Malformed("The body is not JSON.");
        }
    }

    public string Text(string name, int longest = LongestName)
    {
        string text = Decode(name, Member(name, JsonValueKind.String).GetString);
        return text.Length <= longest ? text : throw Refusal.Malformed($"'{name}' is too long.");
    }

    /// <summary>
    /// The number must arrive as a JSON string: "12" is read, a bare 12 is refused by Text, and so
    /// is a value beyond long.
    /// </summary>
    public long Integer(string name) => long.TryParse(Text(name), CultureInfo.InvariantCulture, out long number)
        ? number
        : throw Refusal.Malformed($"'{name}' is not a whole number.");

    /// <summary>
    /// "NaN" and "1e999" parse as doubles, the latter as infinity, so finiteness is checked
    /// separately.
    /// </summary>
    public double Number(string name) =>
        double.TryParse(Text(name), CultureInfo.InvariantCulture, out double number) && double.IsFinite(number)
            ? number
            : throw Refusal.Malformed($"'{name}' is not a number.");

    /// <summary>
    /// True for a member that is JSON null, which Text then refuses.
    /// </summary>
    public bool Has(string name) => json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out _);

    public Arguments Object(string name) => new(Member(name, JsonValueKind.Object));

    /// <summary>The items of a list, of which there may be at most so many.</summary>
    public List<Arguments> List(string name, int most)
    {
        var list = Member(name, JsonValueKind.Array);
        return list.GetArrayLength() <= most
            ? [.. list.EnumerateArray().Select(item => new Arguments(item))]
            : throw Refusal.TooLarge($"'{name}' has more than {most} items.");
    }

    /// <summary>A member of any kind, as JSON text.</summary>
    public string Json(string name) => Decode(name, Member(name, null).GetRawText);

    private static string Decode(string name, Func<string?> read)
    {
        try
        {
            return read()!;
        }
        catch (InvalidOperationException)
        {
            throw Refusal.Malformed($"'{name}' is not valid text.");
        }
    }

    /// <summary>
    /// A null kind compares the member's kind with itself, so any passes, JSON null included.
    /// </summary>
    private JsonElement Member(string name, JsonValueKind? kind) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member)
        && member.ValueKind == (kind ?? member.ValueKind)
            ? member
            : throw Refusal.Malformed($"'{name}' is missing or of the wrong kind.");
}
