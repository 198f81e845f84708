/*
 * Encodes a canvas as a PNG in three stages run by Save. Filter flattens the pixels to RGBA bytes
 * and rewrites each row as differences from its neighbours, Compress packs the result into one
 * zlib stream, and WriteChunk frames the header, the data and the empty end marker in the order
 * the format requires. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vinebound.ContentGen.Imaging;

/// <summary>Writes 8-bit RGBA PNGs with per-row filter choice, so output is small and byte-stable.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Save(Canvas canvas, string path)
    {
        using var file = File.Create(path);
        file.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), canvas.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), canvas.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: truecolour with alpha
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(Filter(canvas)));
        WriteChunk(file, "IEND", []);
    }

    private static byte[] Compress(byte[] raw)
    {
        using var buffer = new MemoryStream();
        // The inner using must end before the buffer is read, because disposing the zlib stream
        // writes its last block and checksum.
        using (var z = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(raw);
        }

        return buffer.ToArray();
    }

    private static byte[] Filter(Canvas canvas)
    {
        int stride = canvas.Width * 4;
        var raw = new byte[canvas.Height * stride];
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                Rgba c = canvas[x, y];
                int i = (y * stride) + (x * 4);
                (raw[i], raw[i + 1], raw[i + 2], raw[i + 3]) = (c.R, c.G, c.B, c.A);
            }
        }

        // Each output row is one byte longer than its pixels, to hold the filter type in front.
        var output = new byte[canvas.Height * (stride + 1)];
        var candidate = new byte[stride];
        for (int y = 0; y < canvas.Height; y++)
        {
            var row = raw.AsSpan(y * stride, stride);
            var prev = y > 0 ? raw.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var outRow = output.AsSpan((y * (stride + 1)) + 1, stride);
            long best = long.MaxValue;
            for (byte type = 0; type <= 4; type++)
            {
                long cost = 0;
                for (int i = 0; i < stride; i++)
                {
                    int a = i >= 4 ? row[i - 4] : 0;
                    int b = prev[i];
                    int c = i >= 4 ? prev[i - 4] : 0;
                    int predicted = type switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) / 2, _ => Paeth(a, b, c) };
                    // The cast wraps modulo 256, which decoders undo: 3 - 250 is stored as 9, and
                    // 250 + 9 wraps back to 3.
                    candidate[i] = (byte)(row[i] - predicted);
                    // Residuals count by signed size, so 255 costs 1; a low sum tends to compress
                    // well.
                    cost += (sbyte)candidate[i] < 0 ? -(sbyte)candidate[i] : candidate[i];
                }

                // Strict comparison leaves ties with the lower filter type, keeping the choice
                // deterministic.
                if (cost < best)
                {
                    best = cost;
                    output[y * (stride + 1)] = type;
                    candidate.CopyTo(outRow);
                }
            }
        }

        return output;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c. Ties must favour a, then b, as decoders do; 10,
    /// 20, 10 predicts 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);
        // The checksum covers type and data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeBytes, data));
        stream.Write(word);
    }
}
