/*
 * Checks a file's signature, then takes its size from fixed places in the first 24 bytes.
 */
using System.Buffers.Binary;

namespace Vinebound.Engine.Rendering;

/// <summary>Reads a PNG file's width and height from its header, without decoding the picture.</summary>
public static class PngSize
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool TryRead(string path, out int width, out int height)
    {
        width = height = 0;
        Span<byte> header = stackalloc byte[24];
        try
        {
            using FileStream f = File.OpenRead(path);
            // A file shorter than 24 bytes fails here, before any size is read.
            if (f.Read(header) != header.Length || !header[..8].SequenceEqual(Signature))
            {
                return false;
            }
        }
        catch (IOException)
        {
            return false;
        }
        // PNG stores both sizes big-endian, after the signature and the first chunk's length and
        // type (8 + 4 + 4 bytes).
        width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return width > 0 && height > 0;
    }
}
