/*
 * Opens an Ogg, MP3 or WAV file and hands out its sound through one Read delegate, whichever
 * format it holds. Open picks the format by extension, and the chosen method reads the header,
 * works out the length in seconds and wraps the reading in a closure. Each call to Read carries on
 * where the last one stopped, so starting over takes a new Decoder. Disposing the Decoder closes
 * the file.
 */
using System.Runtime.InteropServices;
using NLayer;
using NVorbis;

namespace TenWeeks.Engine;

/// <summary>Reads a sound file as interleaved samples. <c>Read</c> fills the buffer and returns how many it wrote.</summary>
internal sealed record Decoder(int SampleRate, int Channels, float Seconds, Func<float[], int> Read, IDisposable Source)
    : IDisposable
{
    public static Decoder Open(string file)
    {
        var stream = File.OpenRead(file);
        try
        {
            return Path.GetExtension(file) switch
            {
                ".ogg" => Ogg(stream),
                ".mp3" => Mp3(stream),
                ".wav" => Wav(stream),
                _ => throw new InvalidDataException($"{Path.GetFileName(file)} is not Ogg, MP3 or WAV."),
            };
        }
        catch
        {
            // Once a Decoder is returned its Source owns the stream; until then a failure must
            // close it here.
            stream.Dispose();
            throw;
        }
    }

    public void Dispose() => Source.Dispose();

    private static Decoder Ogg(Stream stream)
    {
        var ogg = new VorbisReader(stream, closeOnDispose: true);
        float seconds = (float)ogg.TotalTime.TotalSeconds;
        return new Decoder(ogg.SampleRate, ogg.Channels, seconds, to => ogg.ReadSamples(to, 0, to.Length), ogg);
    }

    private static Decoder Mp3(Stream stream)
    {
        var mp3 = new MpegFile(stream);
        float seconds = (float)mp3.Duration.TotalSeconds;
        return new Decoder(mp3.SampleRate, mp3.Channels, seconds, to => mp3.ReadSamples(to, 0, to.Length), stream);
    }

    private static Decoder Wav(Stream stream)
    {
        var reader = new BinaryReader(stream);
        if (!reader.ReadBytes(12).AsSpan().EndsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");

        byte[] format = reader.ReadBytes(Seek("fmt "u8));
        int channels = BitConverter.ToInt16(format, 2);
        int rate = BitConverter.ToInt32(format, 4);
        if (BitConverter.ToInt16(format, 0) != 1 || BitConverter.ToInt16(format, 14) != 16 || channels < 1 || rate < 1)
            throw new InvalidDataException("Only 16-bit PCM is read from WAV files.");

        // Seek only moves forward, so the format chunk has to come before this one. Read counts
        // bytesLeft down to zero, which keeps later chunks from being played. At 44100 Hz in
        // stereo, 176400 bytes make one second.
        int bytesLeft = Seek("data"u8);
        return new Decoder(rate, channels, bytesLeft / 2f / channels / rate, Read, stream);

        int Seek(ReadOnlySpan<byte> chunk)
        {
            while (true)
            {
                bool found = chunk.SequenceEqual(reader.ReadBytes(4));
                uint size = reader.ReadUInt32();
                // A chunk may claim more bytes than the file holds, so its size is cut to what
                // remains.
                if (found)
                    return (int)Math.Min(size, stream.Length - stream.Position);
                // Chunks are padded to an even length: one of 5 bytes is skipped as 6. If the
                // chunk is missing, ReadUInt32 throws at the end of the file, which ends the loop.
                stream.Position += size + size % 2L;
            }
        }

        int Read(float[] to)
        {
            var samples = MemoryMarshal.Cast<byte, short>(reader.ReadBytes(Math.Min(bytesLeft, 2 * to.Length)).AsSpan());
            bytesLeft -= 2 * samples.Length;
            for (int i = 0; i < samples.Length; i++)
                to[i] = samples[i] / 32768f;
            return samples.Length;
        }
    }
}
