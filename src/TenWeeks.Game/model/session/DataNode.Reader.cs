/*
 * Turns JSON text into a tree by recursive descent, in one forward pass. Document reads a single
 * value and then insists on the end of the text; Value picks Members, Elements, Quoted or Bare by
 * the next character, and the first two call Value again for what they hold. All of them share one
 * position, which stands just behind whatever was read last. Malformed text ends in a
 * FormatException from Problem, which TryParse turns into null.
 */
using System.Globalization;
using System.Text;

public sealed partial class DataNode
{
    /// <summary>Reads any JSON text. Members with an empty key or an empty text are dropped.</summary>
    /// <exception cref="FormatException">The text is not one whole JSON value.</exception>
    public static DataNode Parse(string json) => new Reader(json).Document();

    /// <summary>As <see cref="Parse"/>, but null for a text that is not JSON.</summary>
    public static DataNode? TryParse(string json)
    {
        try
        {
            return Parse(json);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    // The writer leaves most control characters unescaped, which the framework's strict reader would refuse.
    private sealed class Reader(string json)
    {
        /// <summary>
        /// Bounds the recursion, since a stack overflow could not be caught. The root has depth 0,
        /// so a value inside 64 brackets is read and one inside 65 is refused.
        /// </summary>
        private const int MaxDepth = 64;

        private int position;

        public DataNode Document()
        {
            var root = Value(depth: 0);
            SkipSpace();
            return position == json.Length ? root : throw Problem("there is more text after the end");
        }

        private DataNode Value(int depth)
        {
            if (depth > MaxDepth)
                throw Problem("the brackets are nested too deeply");
            if (Take('{'))
                return Members(depth + 1);
            if (Take('['))
                return Elements(depth + 1);
            // The tree does not keep whether a scalar was quoted: "12" and 12 both become the text
            // 12.
            return Take('"') ? Quoted() : Bare();
        }

        private DataNode Members(int depth)
        {
            var node = NewObject();
            if (Take('}'))
                return node;
            do
            {
                Expect('"');
                string key = Quoted();
                Expect(':');
                var value = Value(depth);
                // Objects and arrays have a null scalar, so they stay even when empty. A repeated
                // key keeps its first place and takes the later value.
                if (key.Length > 0 && value.scalar != "")
                    node[key] = value;
            }
            while (Take(','));
            Expect('}');
            return node;
        }

        private DataNode Elements(int depth)
        {
            var node = NewArray();
            if (Take(']'))
                return node;
            do
            {
                // A comma demands another value, so "[1,]" fails in Bare. Empty texts stay here,
                // as dropping one would shift the later indexes.
                node.Add(Value(depth));
            }
            while (Take(','));
            Expect(']');
            return node;
        }

        private string Quoted()
        {
            StringBuilder? unescaped = null;
            while (true)
            {
                int length = json.AsSpan(position).IndexOfAny('"', '\\');
                if (length < 0)
                    throw Problem("a quotation mark is never closed");
                var run = json.AsSpan(position, length);
                // Also steps over the quotation mark or backslash that ended the run, so Escaped
                // starts right behind the backslash. For a\nb the runs are "a" and "b", with the
                // line feed appended between them.
                position += length + 1;
                if (json[position - 1] == '"')
                    return unescaped?.Append(run).ToString() ?? run.ToString();
                unescaped ??= new StringBuilder();
                unescaped.Append(run).Append(Escaped());
            }
        }

        private char Escaped() => (position < json.Length ? json[position++] : '\0') switch
        {
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'b' => '\b',
            'f' => '\f',
            'u' => CodeUnit(),
            var itself and ('"' or '\\' or '/') => itself,
            _ => throw Problem("a backslash starts no known escape"),
        };

        private char CodeUnit()
        {
            // Fewer than four characters may be left. They can still parse, but Quoted then finds
            // no closing quotation mark and fails.
            var digits = json.AsSpan(position, Math.Min(4, json.Length - position));
            position += digits.Length;
            return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code)
                ? (char)code
                : throw Problem(@"\u needs four hexadecimal digits");
        }

        /// <summary>
        /// Takes the run as it stands, without checking it: null becomes the text "null".
        /// </summary>
        private string Bare()
        {
            int start = position;
            while (position < json.Length && (char.IsAsciiLetterOrDigit(json[position]) || json[position] is '-' or '+' or '.'))
                position++;
            return position > start ? json[start..position] : throw Problem("a value is missing");
        }

        private void SkipSpace()
        {
            while (position < json.Length && char.IsWhiteSpace(json[position]))
                position++;
        }

        /// <summary>
        /// Moves past white space even when the wanted character is not there.
        /// </summary>
        private bool Take(char wanted)
        {
            SkipSpace();
            bool found = position < json.Length && json[position] == wanted;
            if (found)
                position++;
            return found;
        }

        private void Expect(char wanted)
        {
            if (!Take(wanted))
                throw Problem($"'{wanted}' is missing");
        }

        private FormatException Problem(string what) =>
            new($"Not JSON at line {json.AsSpan(0, position).Count('\n') + 1}: {what}.");
    }
}
