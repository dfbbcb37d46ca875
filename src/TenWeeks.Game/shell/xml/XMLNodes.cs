public enum XMLNodeType
{
    Text,
    Element,
}

/// <summary>An element or a run of text in an XML document.</summary>
public interface IXMLNode
{
    /// <summary>An element's tag name, or the text itself.</summary>
    string value { get; set; }

    XMLNodeType type { get; }

    IXMLNode? Parent { get; }

    List<IXMLNode> Children { get; set; }

    List<XMLAttribute> Attributes { get; set; }
}

/// <summary>One attribute of an element.</summary>
public struct XMLAttribute(string name, string value = "")
{
    public string name = name;
    public string value = value;

    public override readonly string ToString() => value;
}

/// <summary>A tag with its attributes and children. Making one adds it to its parent.</summary>
public sealed class XMLElement : IXMLNode
{
    public XMLElement(string name, IXMLNode? parent, List<IXMLNode>? children = null, List<XMLAttribute>? attributes = null)
    {
        value = name;
        Parent = parent;
        Children = children ?? [];
        Attributes = attributes ?? [];
        parent?.Children.Add(this);
    }

    public string value { get; set; }

    public XMLNodeType type => XMLNodeType.Element;

    public IXMLNode? Parent { get; }

    public List<IXMLNode> Children { get; set; }

    public List<XMLAttribute> Attributes { get; set; }

    /// <summary>An attribute that is not there reads as an empty one.</summary>
    public XMLAttribute GetAttributeByName(string name) =>
        Attributes.FirstOrDefault(attribute => attribute.name == name, new XMLAttribute(name));

    /// <summary>A child that is not there reads as an empty element, which belongs to nothing.</summary>
    public XMLElement GetElementByName(string tagName) =>
        Children.OfType<XMLElement>().FirstOrDefault(child => child.value == tagName) ?? new XMLElement(tagName, null);
}

/// <summary>Text inside an element. Making one adds it to its parent.</summary>
public sealed class XMLText : IXMLNode
{
    public XMLText(string text, IXMLNode? parent)
    {
        value = text;
        Parent = parent;
        parent?.Children.Add(this);
    }

    public string value { get; set; }

    public XMLNodeType type => XMLNodeType.Text;

    public IXMLNode? Parent { get; }

    public List<IXMLNode> Children
    {
        get => [];
        set { }
    }

    public List<XMLAttribute> Attributes
    {
        get => [];
        set { }
    }

    public override string ToString() => value;
}
