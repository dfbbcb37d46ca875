namespace Quorvel;

/// <summary>An object that lists its fields once, for both writing and reading.</summary>
public interface ISerializedObject
{
    void Serialize(ISerializer serializer);
}

/// <summary>Writes each field it is shown, or fills it.</summary>
public interface ISerializer
{
    /// <summary>A bool, int, long, ushort, float, string or Guid.</summary>
    void Value<T>(string key, ref T value)
        where T : IParsable<T>;

    void Object<T>(string key, ref T value)
        where T : ISerializedObject, new();
}

/// <summary>The byte before each value of the binary form.</summary>
internal enum RecordTag : byte
{
    Null = 0x00,
    Bool = 0x01,
    Int32 = 0x05,
    Int64 = 0x06,
    Single = 0x07,
    Text = 0x08,
    UInt16 = 0x09,
    Guid = 0x0D,
    Object = 0x51,
}
