namespace Vinebound.ContentGen.Imaging;

/// <summary>One straight-alpha 8-bit RGBA pixel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Fully transparent black, the background of every sprite cell.</summary>
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Builds an opaque colour from 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public bool IsClear => A == 0;

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    public Rgba WithAlpha(double alpha) => this with { A = ToByte(alpha * 255) };

    /// <summary>Linear blend of all four channels; t is clamped to 0..1.</summary>
    public static Rgba Lerp(Rgba a, Rgba b, double t)
    {
        t = Math.Clamp(t, 0, 1);
        return new(
            ToByte(a.R + ((b.R - a.R) * t)),
            ToByte(a.G + ((b.G - a.G) * t)),
            ToByte(a.B + ((b.B - a.B) * t)),
            ToByte(a.A + ((b.A - a.A) * t)));
    }

    /// <summary>Source-over composite of <paramref name="top"/> onto <paramref name="bottom"/>.</summary>
    public static Rgba Over(Rgba bottom, Rgba top)
    {
        if (top.A == 255 || bottom.A == 0)
        {
            return top;
        }

        if (top.A == 0)
        {
            return bottom;
        }

        double ta = top.A / 255.0;
        double ba = bottom.A / 255.0;
        double outA = ta + (ba * (1 - ta));
        byte Mix(byte t, byte b) => ToByte(((t * ta) + (b * ba * (1 - ta))) / outA);
        return new(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), ToByte(outA * 255));
    }

    public static byte ToByte(double v) => (byte)Math.Clamp((int)Math.Round(v), 0, 255);
}
