/*
 * Turns a record into the byte stream that BinaryRecordReader takes apart. Write puts down the
 * header, then the record's own Serialize calls Value and Object for each field in turn. The
 * fields are passed by ref for the reader's sake; here they are only read.
 */
namespace Quorvel;

/// <summary>Writes the binary form: a tag and a little-endian value for each field, with no keys.</summary>
internal sealed class BinaryRecordWriter(BinaryWriter output) : ISerializer
{
    public void Write(SaveState record)
    {
        Tagged(RecordTag.Object);
        // The name is written only for a derived type; without it the reader creates a plain
        // SaveState.
        if (record.GetType() != typeof(SaveState))
            Tagged(RecordTag.Text).Write(record.GetType().FullName!);
        Tagged(RecordTag.UInt16).Write(record.Version);
        record.Serialize(this);
    }

    public void Value<T>(string key, ref T value)
        where T : IParsable<T>
    {
        switch (value)
        {
            case null:
                Tagged(RecordTag.Null);
                break;
            case bool flag:
                Tagged(RecordTag.Bool).Write(flag);
                break;
            case int number:
                // The number 300 becomes the bytes 05 2C 01 00 00.
                Tagged(RecordTag.Int32).Write(number);
                break;
            case long number:
                Tagged(RecordTag.Int64).Write(number);
                break;
            case ushort number:
                Tagged(RecordTag.UInt16).Write(number);
                break;
            case float number:
                Tagged(RecordTag.Single).Write(number);
                break;
            case string text:
                Tagged(RecordTag.Text).Write(text);
                break;
            case Guid id:
                Tagged(RecordTag.Guid).Write(id.ToString("D"));
                break;
            default:
                // Supporting another type takes a new RecordTag, a case here and an arm in the
                // reader's NextValue.
                throw new NotSupportedException($"'{key}' is a {typeof(T).Name}, which a record cannot hold.");
        }
    }

    public void Object<T>(string key, ref T value)
        where T : ISerializedObject, new()
    {
        // A nested object gets neither type name nor version, so the reader creates the field's
        // declared type.
        Tagged(value == null ? RecordTag.Null : RecordTag.Object);
        value?.Serialize(this);
    }

    private BinaryWriter Tagged(RecordTag tag)
    {
        output.Write((byte)tag);
        return output;
    }
}
