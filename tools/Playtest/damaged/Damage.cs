using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TenWeeks.Playtest;

/// <summary>One way of damaging a preferences file that holds a saved game, drawn from a seed.</summary>
internal static class Damage
{
    /// <summary>Every kind, in the order in which a run of saves goes through them.</summary>
    public static readonly string[] Kinds =
    [
        "truncated file", "flipped byte", "byte-order mark", "invalid UTF-8", "large file", "deep file",
        "wrong type", "huge number", "negative number", "NaN", "missing key", "duplicate key", "deep nesting",
        "large save", "fields of another save", "truncated save", "week and weeks left apart", "week 0 with a campaign",
        "one digit of the week changed",
    ];

    // Where damage hurts most: what decides which game is played, and how far it has got.
    private static readonly string[] Vital =
    [
        "round", "weeksRemaining", "candidate/vp", "candidate/gradeLevel", "candidate/avatar", "candidate/home",
        "candidate/party", "candidate/selectedIssues", "candidate/hotIssues", "candidate/funds", "opponent/pairing",
        "opponent/home", "opponent/selectedIssues", "opponent/funds", "states", "states/OH", "states/CA/support",
        "states/TX/supportedIssues", "phoneBatteryLevel", "startTime", "general/playtime",
    ];

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The preferences file with the damage done, either to its bytes or to the save in its slot.</summary>
    public static byte[] Apply(string kind, byte[] file, string slot, string otherSave, Random random)
    {
        var prefs = JsonNode.Parse(file)!.AsObject();
        string save = prefs[slot]!.GetValue<string>();
        return kind switch
        {
            "truncated file" => file[..random.Next(file.Length)],
            "flipped byte" => Flip(file, random),
            "byte-order mark" => WithMark(file, random),
            "invalid UTF-8" => Insert(file, random.Next(file.Length), Pick(random, InvalidUtf8)),
            "large file" => Rewrite(prefs, slot, save, extra: ("padding", new string('x', random.Next(4, 24) << 20))),
            "deep file" => Encoding.UTF8.GetBytes(
                $"{{\"{slot}\": {JsonSerializer.Serialize(save, Relaxed)}, \"deep\": {Nest(random.Next(65, 2000), "1")}}}"),
            "truncated save" => Rewrite(prefs, slot, save[..random.Next(save.Length)]),
            _ => Rewrite(prefs, slot, DamageSave(kind, save, otherSave, random)),
        };
    }

    private static readonly byte[][] InvalidUtf8 =
        [[0xFF], [0xC3, 0x28], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xE2, 0x82], [0x80], [0xC0, 0xAF]];

    private static string DamageSave(string kind, string save, string otherSave, Random random)
    {
        var root = JsonNode.Parse(save)!.AsObject();
        var raw = new Dictionary<string, string>();
        var (parent, key) = Target(root, random);
        var node = parent is JsonObject o ? o[key] : parent.AsArray()[int.Parse(key)];
        string old = node?.ToJsonString(Relaxed) ?? "\"\"";

        switch (kind)
        {
            case "wrong type":
                Put(parent, key, Raw(raw, node switch
                {
                    JsonObject => Pick(random, "\"a text\"", "[1, 2]", "7", "true", "null"),
                    JsonArray => Pick(random, "{}", "\"3,4\"", "{\"id\": \"1\"}", "12", "false"),
                    _ => Pick(random, "{}", "[]", "[\"1\"]", "{\"x\": \"1\"}", "true", "null", "\"\""),
                }));
                break;
            case "huge number":
                Put(parent, key, Raw(raw, Pick(random,
                    "\"99999999999999999999\"", "\"2147483648\"", "\"-2147483649\"", "1e400", "\"1e9\"", "4294967296",
                    "\"" + new string('9', random.Next(20, 400)) + "\"")));
                break;
            case "negative number":
                Put(parent, key, Raw(raw, random.Next(2) == 0 ? $"\"-{random.Next(1, 1000)}\"" : $"-{random.Next(1, 5)}"));
                break;
            case "NaN":
                Put(parent, key, Raw(raw, Pick(random, "NaN", "\"NaN\"", "Infinity", "\"-Infinity\"", "\"1.5\"", "-0")));
                break;
            case "missing key":
                if (parent is JsonObject missing)
                    missing.Remove(key);
                else
                    parent.AsArray().RemoveAt(int.Parse(key));
                break;
            case "duplicate key":
                if (parent is JsonObject)
                {
                    // The same key twice, the stored value first or last.
                    string twin = Pick(random, "\"0\"", "\"-1\"", "\"5\"", "\"\"", "{}", "[]", "\"x\"");
                    var (first, last) = random.Next(2) == 0 ? (old, twin) : (twin, old);
                    Put(parent, key, Raw(raw, $"{first}, {JsonSerializer.Serialize(key)}: {last}"));
                }
                else
                {
                    parent.AsArray().Add(node?.DeepClone());
                }

                break;
            case "deep nesting":
                Put(parent, key, Raw(raw, Nest(random.Next(30, 3000), old)));
                break;
            case "large save":
                root[$"extra{random.Next(100)}"] = random.Next(2) == 0
                    ? new string('y', random.Next(1, 8) << 20)
                    : new JsonArray([.. Enumerable.Range(0, random.Next(10_000, 200_000)).Select(i => (JsonNode)$"{i}")]);
                break;
            case "week and weeks left apart":
                int weeksLeft = int.TryParse(root["weeksRemaining"]?.ToString(), out int left) ? left : -1;
                root["weeksRemaining"] = $"{Pick(random, [.. Enumerable.Range(1, 10).Where(weeks => weeks != weeksLeft)])}";
                break;
            case "week 0 with a campaign":
                root["round"] = Pick(random, "0", "00");
                break;
            case "one digit of the week changed":
                string week = root["round"]?.ToString() ?? "0";
                int at = random.Next(week.Length);
                char digit = Pick(random, [.. "0123456789".Where(other => other != week[at])]);
                root["round"] = week[..at] + digit + week[(at + 1)..];
                break;
            case "fields of another save":
                var other = JsonNode.Parse(otherSave)!.AsObject();
                foreach (string path in Enumerable.Range(0, random.Next(1, 4)).Select(_ => Pick(random, Vital)))
                    Graft(root, other, path);
                break;
        }

        string text = root.ToJsonString(Relaxed);
        foreach (var (marker, value) in raw)
            text = text.Replace(JsonSerializer.Serialize(marker), value);
        return text;
    }

    // Half of the time one of the vital places, otherwise anywhere in the save.
    private static (JsonNode Parent, string Key) Target(JsonObject root, Random random)
    {
        if (random.Next(2) == 0)
        {
            string[] path = Pick(random, Vital).Split('/');
            JsonNode parent = root;
            foreach (string step in path[..^1])
                parent = parent[step] is JsonObject next ? next : parent;
            if (parent is JsonObject holder && holder.ContainsKey(path[^1]))
                return (parent, path[^1]);
        }

        var places = new List<(JsonNode, string)>();
        Walk(root, places);
        return Pick(random, places.ToArray());
    }

    private static void Walk(JsonNode node, List<(JsonNode, string)> places)
    {
        if (node is JsonObject obj)
        {
            foreach (var (key, child) in obj.ToList())
            {
                places.Add((obj, key));
                if (child != null)
                    Walk(child, places);
            }
        }
        else if (node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                places.Add((array, $"{i}"));
                if (array[i] is { } child)
                    Walk(child, places);
            }
        }
    }

    private static void Graft(JsonObject root, JsonObject other, string path)
    {
        string[] steps = path.Split('/');
        JsonNode? from = other;
        JsonNode to = root;
        foreach (string step in steps[..^1])
        {
            from = from?[step];
            to = to[step] as JsonObject ?? to;
        }

        if (from is JsonObject source && source[steps[^1]] is { } value && to is JsonObject target)
            target[steps[^1]] = value.DeepClone();
    }

    private static void Put(JsonNode parent, string key, JsonNode value)
    {
        if (parent is JsonObject obj)
            obj[key] = value;
        else
            parent.AsArray()[int.Parse(key)] = value;
    }

    // A placeholder text, replaced by the raw JSON once the save is written out.
    private static JsonNode Raw(Dictionary<string, string> raw, string json)
    {
        string marker = $"@@raw{raw.Count}@@";
        raw[marker] = json;
        return JsonValue.Create(marker);
    }

    private static string Nest(int depth, string inner) =>
        string.Concat(Enumerable.Repeat("[", depth)) + inner + string.Concat(Enumerable.Repeat("]", depth));

    private static byte[] Rewrite(JsonObject prefs, string slot, string save, (string Key, string Value)? extra = null)
    {
        prefs[slot] = save;
        if (extra is { } pair)
            prefs[pair.Key] = pair.Value;
        return Encoding.UTF8.GetBytes(prefs.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static byte[] Flip(byte[] file, Random random)
    {
        byte[] flipped = [.. file];
        flipped[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
        return flipped;
    }

    private static byte[] WithMark(byte[] file, Random random)
    {
        var encoding = Pick<Encoding>(
            random,
            new UTF8Encoding(true),
            new UnicodeEncoding(false, true),
            new UnicodeEncoding(true, true),
            new UTF32Encoding(false, true));
        return [.. encoding.GetPreamble(), .. encoding.GetBytes(Encoding.UTF8.GetString(file))];
    }

    private static byte[] Insert(byte[] file, int at, byte[] bytes) => [.. file[..at], .. bytes, .. file[at..]];

    private static T Pick<T>(Random random, params T[] items) => items[random.Next(items.Length)];
}
