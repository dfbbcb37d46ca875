using System.Globalization;
using System.Text.Json;

/// <summary>A lenient view of a JSON answer: a missing member reads as empty text or 0, and numbers may be quoted.</summary>
public readonly struct ServiceAnswer
{
    private readonly JsonElement element;

    private ServiceAnswer(JsonElement element) => this.element = element;

    public string Text
    {
        get
        {
            try
            {
                return element.ValueKind switch
                {
                    JsonValueKind.String => element.GetString()!,
                    JsonValueKind.Number => element.GetRawText(),
                    _ => "",
                };
            }
            catch (InvalidOperationException)
            {
                // Half a surrogate pair is valid JSON, but no text.
                return "";
            }
        }
    }

    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>The saved text in the answer of "tracking.resumeGame".</summary>
    public string SavedData => this["state"]["data"]["data"].Text;

    private long Long => long.TryParse(Text, CultureInfo.InvariantCulture, out long number) ? number : 0;

    public ServiceAnswer this[string name] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var member) ? new(member) : default;

    public static bool TryReadObject(string text, out ServiceAnswer answer) => TryRead(text, JsonValueKind.Object, out answer);

    /// <summary>
    /// Finds the id of the newest save of a listing, or -1. Of equal dates the first stays; no text is no saves.
    /// </summary>
    public static bool TryFindNewestSave(string listing, out int gsid)
    {
        gsid = -1;
        if (listing.Length == 0)
            return true;
        if (!TryRead(listing, JsonValueKind.Array, out var saves))
            return false;

        long latest = -1;
        foreach (var save in saves.element.EnumerateArray().Select(entry => new ServiceAnswer(entry)))
        {
            if (save["modifiedDate"].Long <= latest)
                continue;
            latest = save["modifiedDate"].Long;
            gsid = save["gsid"].Int;
        }

        return true;
    }

    /// <summary>Why a text that was refused is no answer.</summary>
    public static string Complaint(string text) =>
        text.Length == 0 ? ServiceTransport.EmptyAnswer : ServiceTransport.UnreadableAnswer;

    private static bool TryRead(string text, JsonValueKind kind, out ServiceAnswer answer)
    {
        try
        {
            answer = new ServiceAnswer(JsonElement.Parse(text));
            return answer.element.ValueKind == kind;
        }
        catch (JsonException)
        {
            answer = default;
            return false;
        }
    }
}
