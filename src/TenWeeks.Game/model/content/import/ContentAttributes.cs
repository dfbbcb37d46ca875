namespace Tesmer.Content;

/// <summary>
/// Marks a value that comes from a record's file. The key is its field name there, if that is not its own name.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ContentValueAttribute(string key = "") : Attribute
{
    public string Key { get; } = key;
}

/// <summary>Marks a record that holds a whole table of entries.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentCollectionAttribute : Attribute
{
    public string PreImportFunction { get; set; } = "";

    public string PostImportFunction { get; set; } = "";
}
