/// <summary>A small, tolerant XML reader: it reports no errors and makes what it can of any text.</summary>
public partial class XMLParser(string xmlString = "")
{
    /// <summary>
    /// The innermost open element, to which new elements and text are added. It may be left over
    /// from an earlier parse, and counts only while rootflag is set.
    /// </summary>
    private XMLElement? currentElement;
    private bool rootflag;
    /// <summary>
    /// Attributes read for a tag whose element has not been made yet.
    /// </summary>
    private List<XMLAttribute> attributeList = [];
    private string xmlString = xmlString;

    /// <summary>The first element of the last input that held one.</summary>
    public XMLElement? XMLRootElement { get; private set; }

    public string XMLString
    {
        get => xmlString;
        set => (xmlString, rootflag) = (value, false);
    }

    /// <summary>
    /// Knows five names only; any other, numeric references included, gives the null character.
    /// </summary>
    public static char ParseEntityReference(string entity) => entity switch
    {
        "lt" => '<',
        "gt" => '>',
        "quot" => '"',
        "apos" => '\'',
        "amp" => '&',
        _ => '\0',
    };

    public static string GetEntityReference(char c) => c switch
    {
        '<' => "&lt;",
        '>' => "&gt;",
        '"' => "&quot;",
        '\'' => "&apos;",
        '&' => "&amp;",
        _ => c.ToString(),
    };

    public virtual XMLElement? Parse(string xmlString)
    {
        XMLString = xmlString;
        return Parse();
    }

    public XMLElement? Parse()
    {
        rootflag = false;
        // Drops attributes left by an earlier input that ended inside a tag.
        attributeList = [];
        new Scanner(this, xmlString).Run();
        return XMLRootElement;
    }

    protected virtual void DeclarationHandler(string content)
    {
    }

    /// <summary>
    /// Receives the content of &lt;!...&gt; tags, and also an entity name that a new tag cut short
    /// before its semicolon.
    /// </summary>
    protected virtual void EntityHandler(string content)
    {
    }

    protected virtual void StartElementHandler(string tagName)
    {
        currentElement = new XMLElement(tagName.Trim(), rootflag ? currentElement : null, [], attributeList);
        // The element keeps the list it was given, so a new one is needed here; clearing the old
        // one would empty the element's attributes.
        attributeList = [];
        if (!rootflag)
            (XMLRootElement, rootflag) = (currentElement, true);
    }

    /// <summary>Closes the innermost element, whatever its name. The root is never closed.</summary>
    protected virtual void EndElementHandler(string tagName)
    {
        // As the root stays open, <a></a><b/> makes b a child of a.
        if (rootflag && currentElement?.Parent is XMLElement parent)
            currentElement = parent;
    }

    protected virtual void AttributeHandler(string name, string value) => attributeList.Add(new XMLAttribute(name.Trim(), value));

    protected virtual void TextHandler(string text)
    {
        if (!rootflag || string.IsNullOrWhiteSpace(text))
            return;
        // Text that a comment splits is joined again: one<!--x-->two becomes a single node,
        // "onetwo".
        if (currentElement!.Children.LastOrDefault() is XMLText last)
            last.value += text;
        else
            _ = new XMLText(text, currentElement);
    }
}
