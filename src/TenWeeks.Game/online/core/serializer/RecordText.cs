/*
 * Converts a save record to text and back, for the local slot and for the service. Write always
 * produces Base64 of the binary form behind a mark; Read looks at how the text begins and hands it
 * to the matching reader. The compressed form is only read.
 */
using System.IO.Compression;
using System.Text.Json;
using System.Xml;

namespace Quorvel;

/// <summary>The core save record as text. It is written in the binary form, and read in whichever form it begins as.</summary>
public static class RecordText
{
    private const string BinaryMark = "FBIN\"";
    private const string CompressedMark = "FBGZ\"";

    public static string Write(SaveState record)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        new BinaryRecordWriter(writer).Write(record);
        // BinaryWriter passes its bytes straight to the memory stream, so they are all there
        // before the writer is disposed.
        return BinaryMark + Convert.ToBase64String(bytes.ToArray());
    }

    /// <summary>The record, or null when the text cannot be read.</summary>
    public static SaveState? Read(string? text)
    {
        try
        {
            // Null or blank text matches no form and gives null. Bad Base64, a number out of range
            // and a truncated stream arrive as exceptions and end the same way.
            return ReadAnyForm((text ?? "").TrimStart());
        }
        catch (Exception e) when (e is FormatException or OverflowException or IOException or InvalidDataException
            or InvalidOperationException or JsonException or XmlException)
        {
            return null;
        }
    }

    private static SaveState? ReadAnyForm(string text)
    {
        if (text.StartsWith('{'))
            return KeyedRecordReader.OfJson(text).Read();
        if (text.StartsWith('<'))
            return KeyedRecordReader.OfXml(text).Read();
        // The mark is cut off before decoding, since its quote is not a Base64 character.
        if (text.StartsWith(CompressedMark, StringComparison.Ordinal))
            return ReadBinary(new GZipStream(Decode(text[CompressedMark.Length..]), CompressionMode.Decompress));
        return text.StartsWith(BinaryMark, StringComparison.Ordinal) ? ReadBinary(Decode(text[BinaryMark.Length..])) : null;
    }

    private static MemoryStream Decode(string base64) => new(Convert.FromBase64String(base64));

    private static SaveState ReadBinary(Stream bytes)
    {
        using var reader = new BinaryReader(bytes);
        return new BinaryRecordReader(reader).Read();
    }
}
