using System.Buffers.Binary;

namespace TenWeeks.Engine;

/// <summary>A sound file: Ogg Vorbis, MP3 or WAV, told by its ending. It is decoded as it plays, off the main thread.</summary>
public sealed class AudioClip(string file)
{
    private float? length;

    /// <summary>The file's name without its ending.</summary>
    public string Name { get; } = Path.GetFileNameWithoutExtension(file);

    /// <summary>In seconds.</summary>
    public float Length => length ??= ReadLength();

    /// <summary>Opens and checks a file in the background. The request reports a clip or an error.</summary>
    public static ClipRequest Fetch(string file) => new(file);

    internal Decoder Open() => Decoder.Open(file);

    // An Ogg file's length is in its last page, which spares the frame the cost of setting up a decoder.
    private float ReadLength()
    {
        if (Path.GetExtension(file) != ".ogg")
        {
            using var decoder = Open();
            return decoder.Seconds;
        }

        using var handle = File.OpenHandle(file);
        long size = RandomAccess.GetLength(handle);
        var head = new byte[64];
        var tail = new byte[Math.Min(size, 1 << 16)];
        RandomAccess.Read(handle, head, 0);
        RandomAccess.Read(handle, tail, size - tail.Length);
        int header = head.AsSpan().IndexOf("\u0001vorbis"u8);
        int lastPage = tail.AsSpan().LastIndexOf("OggS\0"u8);
        if (header < 0 || lastPage < 0)
            throw new InvalidDataException($"{Name} is not Ogg Vorbis.");
        long samples = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(lastPage + 6));
        return samples / (float)BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(header + 12));
    }
}

/// <summary>The fetching of a clip. A routine can yield it.</summary>
public sealed class ClipRequest : Operation
{
    internal ClipRequest(string file) => App.Current.Scheduler.RunInBackground(() => Task.FromResult(Check(file)), result =>
    {
        (Clip, Error) = result;
        Complete();
    });

    public AudioClip? Clip { get; private set; }

    public string? Error { get; private set; }

    private static (AudioClip?, string?) Check(string file)
    {
        try
        {
            var clip = new AudioClip(file);
            clip.Open().Dispose();
            return clip.Length > 0 ? (clip, null) : (null, "The clip is empty.");
        }
        catch (Exception e)
        {
            return (null, e.Message);
        }
    }
}
