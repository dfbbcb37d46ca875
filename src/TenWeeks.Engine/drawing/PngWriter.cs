using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace TenWeeks.Engine;

/// <summary>
/// Writes a picture as PNG a row at a time, so that a print several screens large is never held whole. Rows are eight
/// bits a channel, red, green, blue and alpha, not premultiplied.
/// </summary>
internal sealed class PngWriter : IDisposable
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Stream output;
    private readonly int width;
    private readonly int height;
    private readonly Chunks data;
    private readonly ZLibStream packer;
    private readonly byte[] filtered;
    private int rows;

    public PngWriter(Stream output, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (this.output, this.width, this.height) = (output, width, height);
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        // Eight bits a channel, with alpha; deflate; filtered row by row; not interlaced.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);

        data = new Chunks(output);
        // Flat colour packs well without searching hard, which would hold a large print up for a second.
        packer = new ZLibStream(data, new ZLibCompressionOptions { CompressionLevel = 3 }, leaveOpen: true);
        filtered = new byte[1 + width * 4];
    }

    /// <summary>Adds the next row, of four bytes a pixel.</summary>
    public void WriteRow(ReadOnlySpan<byte> row)
    {
        if (row.Length != width * 4)
            throw new ArgumentException($"A row is {width * 4} bytes, not {row.Length}.", nameof(row));
        if (rows == height)
            throw new InvalidOperationException("The picture has all its rows.");

        // Each byte less the same channel's byte to its left: flat colour becomes runs of zeros.
        filtered[0] = 1;
        row[..4].CopyTo(filtered.AsSpan(1));
        for (int i = 4; i < row.Length; i++)
            filtered[1 + i] = (byte)(row[i] - row[i - 4]);
        packer.Write(filtered);
        rows++;
    }

    /// <summary>Ends the picture, which must have all its rows.</summary>
    public void Finish()
    {
        if (rows != height)
            throw new InvalidOperationException($"The picture has {rows} of its {height} rows.");
        packer.Dispose();
        data.Flush();
        WriteChunk(output, "IEND", []);
    }

    public void Dispose() => packer.Dispose();

    private static void WriteChunk(Stream output, string kind, ReadOnlySpan<byte> content)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, content.Length);
        output.Write(number);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(kind, name);
        output.Write(name);
        output.Write(content);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc.Of(content, Crc.Of(name)) ^ 0xFFFFFFFF);
        output.Write(number);
    }

    // Gathers the packed rows into data chunks of a fixed size.
    private sealed class Chunks(Stream output) : Stream
    {
        private readonly byte[] buffer = new byte[1 << 16];
        private int used;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] bytes, int offset, int count) => Write(bytes.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> bytes)
        {
            while (!bytes.IsEmpty)
            {
                int taken = Math.Min(bytes.Length, buffer.Length - used);
                bytes[..taken].CopyTo(buffer.AsSpan(used));
                used += taken;
                bytes = bytes[taken..];
                if (used == buffer.Length)
                    Flush();
            }
        }

        public override void Flush()
        {
            if (used > 0)
                WriteChunk(output, "IDAT", buffer.AsSpan(0, used));
            used = 0;
        }

        public override int Read(byte[] bytes, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    // The check that ends each chunk: the cyclic redundancy check of zip files, kept running between calls.
    private static class Crc
    {
        private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(n =>
        {
            uint c = (uint)n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            return c;
        })];

        public static uint Of(ReadOnlySpan<byte> bytes, uint running = 0xFFFFFFFF)
        {
            foreach (byte b in bytes)
                running = Table[(running ^ b) & 0xFF] ^ (running >> 8);
            return running;
        }
    }
}
