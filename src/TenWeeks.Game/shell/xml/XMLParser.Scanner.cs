/*
 * Splits XML text into tags, attributes and text in one pass, calling the parser's handlers as
 * each piece ends. Run feeds Read one character at a time; Read gathers them in a shared buffer,
 * and the token type and attribute mode decide what each one means. OpenTag ends a run of text and
 * picks the kind of tag, and CloseTag reports that tag and returns to text. Attributes are
 * reported before the element that owns them, whose start is told only at its closing bracket. The
 * position is never reset, so a scanner serves a single run.
 */
using System.Text;

public partial class XMLParser
{
    public enum XMLTokenType
    {
        /// <summary>
        /// As the zero value this is the state a scan starts in, so plain characters ahead of the
        /// first tag reach no handler.
        /// </summary>
        None,
        Declaration,
        EntityElement,
        StartElement,
        EndElement,
        Attribute,
        Text,
        Entity,
    }

    public enum XMLParserAttrbuteMode
    {
        Name,
        Assignment,
        Value,
    }

    /// <summary>One pass over the input, which tells the parser's handlers what it finds.</summary>
    private sealed class Scanner(XMLParser parser, string input)
    {
        private readonly StringBuilder buffer = new();
        private int at;
        private XMLTokenType type;
        private XMLTokenType typeBeforeEntity;
        private XMLParserAttrbuteMode mode;
        private string elementName = "";
        private string attributeName = "";
        private string textBeforeEntity = "";

        public void Run()
        {
            for (; at < input.Length; at++)
                Read(input[at]);
        }

        private void Read(char letter)
        {
            bool inAttribute = type == XMLTokenType.Attribute;
            switch (letter)
            {
                case '<':
                    OpenTag();
                    break;
                case '>':
                    CloseTag();
                    break;
                case ' ' when type == XMLTokenType.StartElement:
                    (elementName, mode, type) = (Take(), XMLParserAttrbuteMode.Name, XMLTokenType.Attribute);
                    break;
                case ' ' when type == XMLTokenType.Text || (inAttribute && mode == XMLParserAttrbuteMode.Value):
                    buffer.Append(letter);
                    break;
                case '=' when inAttribute && mode == XMLParserAttrbuteMode.Name:
                    (attributeName, mode) = (Take().Trim(), XMLParserAttrbuteMode.Assignment);
                    break;
                case '"' when inAttribute && mode == XMLParserAttrbuteMode.Assignment:
                    mode = XMLParserAttrbuteMode.Value;
                    break;
                case '"' when inAttribute && mode == XMLParserAttrbuteMode.Value:
                    parser.AttributeHandler(attributeName, Take());
                    mode = XMLParserAttrbuteMode.Name;
                    break;
                // The guard belongs to the equals sign alone. Spaces and quotes that carry meaning
                // were taken by the cases above, so the order matters: in b = "1" both spaces are
                // dropped here and the name is still b.
                case ' ' or '"':
                case '=' when inAttribute && mode == XMLParserAttrbuteMode.Assignment:
                    break;
                // Sets aside what was read so far, so that the buffer holds only the entity's
                // name. In a&lt;b the "a" waits here, the semicolon turns the buffer into "a<",
                // and reading goes on in the former type.
                case '&':
                    (textBeforeEntity, typeBeforeEntity, type) = (Take(), type, XMLTokenType.Entity);
                    break;
                case ';' when type == XMLTokenType.Entity:
                    char meant = ParseEntityReference(Take());
                    buffer.Append(textBeforeEntity).Append(meant);
                    type = typeBeforeEntity;
                    break;
                default:
                    buffer.Append(letter);
                    break;
            }
        }

        private void OpenTag()
        {
            string before = Take();
            if (type == XMLTokenType.Text)
                parser.TextHandler(before);
            else if (type == XMLTokenType.Entity)
                parser.EntityHandler(before);

            char next = at + 1 < input.Length ? input[at + 1] : '\0';
            // Steps over the marker so that it stays out of the tag's content; the loop in Run
            // then moves on to the character after it.
            if (next is '!' or '/' or '?')
                at++;
            type = next switch
            {
                '!' => XMLTokenType.EntityElement,
                '/' => XMLTokenType.EndElement,
                '?' => XMLTokenType.Declaration,
                _ => type is XMLTokenType.Declaration or XMLTokenType.EntityElement ? type : XMLTokenType.StartElement,
            };
        }

        private void CloseTag()
        {
            string content = Take();
            // In <br/> the slash is still at the end of the name and is cut off below. In <br />
            // the space has already ended the name, and the slash goes with the discarded content.
            bool isEmpty = at > 0 && input[at - 1] == '/';
            switch (type)
            {
                case XMLTokenType.Declaration:
                    parser.DeclarationHandler(content);
                    break;
                case XMLTokenType.EntityElement:
                    parser.EntityHandler(content);
                    break;
                case XMLTokenType.StartElement:
                    StartElement(isEmpty ? content[..^1] : content, isEmpty);
                    break;
                case XMLTokenType.Attribute:
                    StartElement(elementName, isEmpty);
                    break;
                case XMLTokenType.EndElement:
                    parser.EndElementHandler(content);
                    break;
            }

            type = XMLTokenType.Text;
        }

        private void StartElement(string name, bool isEmpty)
        {
            parser.StartElementHandler(name);
            // Closing at once makes the next element a sibling, not a child.
            if (isEmpty)
                parser.EndElementHandler(name);
        }

        private string Take()
        {
            string text = buffer.ToString();
            buffer.Clear();
            return text;
        }
    }
}
