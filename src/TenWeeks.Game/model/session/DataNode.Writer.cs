/*
 * Writes the tree in one recursive walk that passes a single StringBuilder along. A null indent
 * gives the compact form; any other is the white space before the closing bracket, and grows by
 * two spaces a level. Scalars are quoted unless their node is marked unquoted, so most numbers and
 * flags come out as strings.
 */
using System.Text;

public sealed partial class DataNode
{
    /// <summary>The compact form that is saved and sent. Stored games and the service rely on its exact spacing.</summary>
    public string ToJson() => Write(new StringBuilder(), indent: null).ToString();

    /// <summary>One member or element a line, for people to read.</summary>
    public string ToIndentedJson() => Write(new StringBuilder(), indent: "").ToString();

    public override string ToString() => ToJson();

    private static StringBuilder WriteQuoted(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char character in text)
        {
            _ = character switch
            {
                '\\' => json.Append(@"\\"),
                '"' => json.Append("\\\""),
                '\n' => json.Append(@"\n"),
                '\r' => json.Append(@"\r"),
                '\t' => json.Append(@"\t"),
                '\b' => json.Append(@"\b"),
                '\f' => json.Append(@"\f"),
                _ => json.Append(character),
            };
        }

        return json.Append('"');
    }

    private StringBuilder Write(StringBuilder json, string? indent)
    {
        // A placeholder lands here too and is written as "", without being inserted into the tree.
        if (!IsObject && !IsArray)
            return unquoted ? json.Append(Text) : WriteQuoted(json, Text);

        string? inner = indent == null ? null : indent + "  ";
        // Only arrays are padded: {"a":"1", "b":"2"} but [ "1", "2" ], and an empty array has two
        // spaces.
        json.Append(IsObject ? "{" : "[ ");
        for (int i = 0; i < Count; i++)
        {
            if (i > 0)
                json.Append(", ");
            if (inner != null)
                json.Append('\n').Append(inner);

            // Without members the pattern meets null and fails, which leads to the array branch.
            if (members?.GetAt(i) is var (key, value))
                value.Write(WriteQuoted(json, key).Append(':'), inner);
            else
                items![i].Write(json, inner);
        }

        if (indent != null && Count > 0)
            json.Append('\n').Append(indent);
        return json.Append(IsObject ? "}" : " ]");
    }
}
