/*
 * Rebuilds a record from tagged values, in the order in which BinaryRecordWriter wrote them. Read
 * takes the header and creates the record, whose Serialize then calls back into Value and Object
 * for each field. Since the stream has no keys, a key serves only to name the field in an error.
 */
namespace Quorvel;

/// <summary>Reads the binary form. A null leaves its field at the default; any other surprise is an error.</summary>
internal sealed class BinaryRecordReader(BinaryReader input) : ISerializer
{
    public SaveState Read()
    {
        if (NextTag() != RecordTag.Object)
            throw new FormatException("The record does not begin with an object.");

        var record = new SaveState();
        object? version = NextValue();
        // A derived record has its type name before the version, and a plain SaveState has the
        // version at once. So text here means one more value must be read to reach the version.
        if (version is string typeName)
            (record, version) = (Create(typeName), NextValue());
        if (version is not ushort)
            throw new FormatException("The record has no version.");
        record.Serialize(this);
        return record;
    }

    public void Value<T>(string key, ref T value)
        where T : IParsable<T> => value = NextValue() switch
        {
            // The stored type must match exactly: an Int32 tag for a long field is an error, not a
            // widening.
            null => value,
            T read => read,
            _ => throw new FormatException($"'{key}' is not a {typeof(T).Name}."),
        };

    public void Object<T>(string key, ref T value)
        where T : ISerializedObject, new()
    {
        var tag = NextTag();
        if (tag == RecordTag.Null)
            return;
        if (tag != RecordTag.Object)
            throw new FormatException($"'{key}' is not an object.");
        // A fresh object is filled, so settings already shared with another holder are not
        // changed.
        value = new T();
        value.Serialize(this);
    }

    // The name comes from outside, so it is only compared with the record types already loaded.
    private static SaveState Create(string typeName)
    {
        string home = typeof(SaveState).Assembly.FullName!;
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.FullName == home || assembly.GetReferencedAssemblies().Any(used => used.FullName == home))
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.FullName == typeName && type.IsSubclassOf(typeof(SaveState)) && !type.IsAbstract);
        // A name that matches no concrete subclass of SaveState ends as a FormatException, which
        // RecordText.Read turns into null.
        return (SaveState)Activator.CreateInstance(type ?? throw new FormatException("The record is of an unknown type."))!;
    }

    /// <summary>
    /// The cast accepts any byte; an undefined tag is caught by the checks of the callers. At the
    /// end of the stream ReadByte throws an IOException.
    /// </summary>
    private RecordTag NextTag() => (RecordTag)input.ReadByte();

    private object? NextValue() => NextTag() switch
    {
        RecordTag.Null => null,
        RecordTag.Bool => input.ReadBoolean(),
        RecordTag.Int32 => input.ReadInt32(),
        RecordTag.Int64 => input.ReadInt64(),
        RecordTag.UInt16 => input.ReadUInt16(),
        RecordTag.Single => input.ReadSingle(),
        RecordTag.Text => input.ReadString(),
        RecordTag.Guid => Guid.Parse(input.ReadString()),
        var tag => throw new FormatException($"A record holds no value with the tag {tag}."),
    };
}
