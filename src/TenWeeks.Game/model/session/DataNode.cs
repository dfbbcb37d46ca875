using System.Globalization;

/// <summary>
/// A JSON tree whose scalars are all text: the form of saves, request bodies and content files. Asking for a member that
/// is not there gives a placeholder, and writing through a placeholder creates every object on its path.
/// </summary>
public sealed partial class DataNode
{
    private OrderedDictionary<string, DataNode>? members;
    private List<DataNode>? items;
    private string? scalar;
    private bool unquoted;

    // Set on a placeholder only: how it joins the tree once it holds something.
    private Action<DataNode>? join;

    private DataNode()
    {
    }

    /// <summary>False for the placeholder of a member or element that is not in the tree.</summary>
    public bool Exists => join == null;

    public bool IsObject => members != null;

    public bool IsArray => items != null;

    public bool IsScalar => scalar != null;

    public int Count => members?.Count ?? items?.Count ?? 0;

    /// <summary>An object's members in the order they were first written; none for any other node.</summary>
    public IEnumerable<KeyValuePair<string, DataNode>> Members => members ?? [];

    /// <summary>An array's elements; none for any other node.</summary>
    public IReadOnlyList<DataNode> Items => items ?? [];

    /// <summary>A scalar's text, and the empty text for any other node. Unlike the other readers it inserts nothing.</summary>
    public string Text => scalar ?? "";

    public DataNode this[string key]
    {
        get => members?.GetValueOrDefault(key) ?? new DataNode { join = node => this[key] = node };
        set
        {
            if (members == null)
                Become(newMembers: []);
            members![key] = Present(value);
        }
    }

    /// <summary>An index outside the array stands for a new last element.</summary>
    public DataNode this[int index]
    {
        get => HasIndex(index) ? items![index] : new DataNode { join = Add };
        set
        {
            if (HasIndex(index))
                items![index] = Present(value);
            else
                Add(value);
        }
    }

    public static implicit operator DataNode(string text) => new() { scalar = text ?? "" };

    public static implicit operator DataNode(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static implicit operator DataNode(float number) => number.ToString(CultureInfo.InvariantCulture);

    public static implicit operator DataNode(bool flag) => flag ? "true" : "false";

    public static DataNode NewObject() => new() { members = [] };

    public static DataNode NewArray(params IEnumerable<DataNode> elements) => new() { items = [.. elements] };

    /// <summary>A number that is written without quotation marks, for a reader that insists on it.</summary>
    public static DataNode Unquoted(int number) =>
        new() { scalar = number.ToString(CultureInfo.InvariantCulture), unquoted = true };

    public bool Has(string key) => members?.ContainsKey(key) == true;

    public bool Remove(string key) => members?.Remove(key) == true;

    public void Add(DataNode element)
    {
        if (items == null)
            Become(newItems: []);
        items!.Add(Present(element));
    }

    /// <summary>0 for a text that is no whole number. A placeholder is inserted as "0".</summary>
    public int AsInt() => TryInt(ScalarOr("0"), out int number) ? number : 0;

    /// <summary>0 for a text that is no finite number. A placeholder is inserted as "0".</summary>
    public float AsFloat() => TryFloat(ScalarOr("0"), out float number) ? number : 0;

    /// <summary>A text that is no Boolean word is true unless it is empty. A placeholder is inserted as "false".</summary>
    public bool AsBool() => bool.TryParse(ScalarOr("false"), out bool flag) ? flag : Text.Length > 0;

    /// <summary>This node, to be read as a list. A placeholder is inserted as an empty array.</summary>
    public DataNode AsArray()
    {
        if (!Exists)
            Become(newItems: []);
        return this;
    }

    internal static bool TryInt(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    internal static bool TryFloat(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    // A placeholder still belongs to the tree it came from, so it cannot be stored in another.
    private static DataNode Present(DataNode node) => node.Exists ? node : "";

    private bool HasIndex(int index) => items != null && index >= 0 && index < items.Count;

    private string ScalarOr(string fallback)
    {
        if (!Exists)
            Become(newScalar: fallback);
        return Text;
    }

    private void Become(
        OrderedDictionary<string, DataNode>? newMembers = null, List<DataNode>? newItems = null, string? newScalar = null)
    {
        members = newMembers;
        items = newItems;
        scalar = newScalar;

        var joinTree = join;
        join = null;
        joinTree?.Invoke(this);
    }
}
