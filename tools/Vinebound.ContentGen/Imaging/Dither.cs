namespace Vinebound.ContentGen.Imaging;

/// <summary>4×4 ordered dithering, the retro way to blend two palette steps without new colours.</summary>
public static class Dither
{
    private static readonly int[] Bayer =
    [
        0, 8, 2, 10,
        12, 4, 14, 6,
        3, 11, 1, 9,
        15, 7, 13, 5,
    ];

    /// <summary>Threshold in 0..1 for pixel (x, y).</summary>
    public static double Threshold(int x, int y) => (Bayer[((y & 3) * 4) + (x & 3)] + 0.5) / 16.0;

    /// <summary>Picks a ramp step for a continuous level, dithering between the two nearest steps.</summary>
    public static Rgba Pick(Ramp ramp, double level, int x, int y)
    {
        double scaled = Math.Clamp(level, 0, 1) * (ramp.Count - 1);
        int low = (int)Math.Floor(scaled);
        return ramp[scaled - low > Threshold(x, y) ? low + 1 : low];
    }
}
