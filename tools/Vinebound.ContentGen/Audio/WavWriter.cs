/*
 * Writes a fixed 44-byte header, then each sample as a little-endian 16-bit integer, overwriting
 * any file at the path.
 */
using System.Text;

namespace Vinebound.ContentGen.Audio;

/// <summary>Writes 16-bit PCM mono RIFF/WAVE files.</summary>
public static class WavWriter
{
    public static void Save(AudioClip clip, string path)
    {
        const short Channels = 1, BitsPerSample = 16;
        int dataBytes = clip.Length * 2;
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts everything after this field: 4 bytes of WAVE, 24 of format chunk, 8 of data
        // header, then the samples.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write(Channels);
        w.Write(AudioClip.SampleRate);
        w.Write(AudioClip.SampleRate * Channels * BitsPerSample / 8);
        w.Write((short)(Channels * BitsPerSample / 8));
        w.Write(BitsPerSample);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        foreach (double s in clip.Samples)
        {
            // Clamping before the cast makes an overload of 1.5 flatten at 32767 instead of
            // wrapping negative.
            w.Write((short)Math.Clamp(Math.Round(s * 32767), -32768, 32767));
        }
    }
}
