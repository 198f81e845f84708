namespace Vinebound.ContentGen.Imaging;

/// <summary>
/// Seeded integer hashing and value noise. Everything is a pure function of its inputs, so the
/// generator writes identical bytes on every run; the periodic variants make tiles and parallax wrap.
/// </summary>
public static class Noise
{
    /// <summary>A well-mixed 32-bit hash of two integers and a seed.</summary>
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }
    }

    /// <summary>Uniform value in 0..1 for a lattice point.</summary>
    public static double Value(int x, int y, int seed) => Hash(x, y, seed) / 4294967296.0;

    /// <summary>Smooth value noise in 0..1 that repeats every <paramref name="period"/> lattice cells in x.</summary>
    public static double Smooth(double x, double y, int seed, int period = int.MaxValue)
    {
        int x0 = (int)Math.Floor(x), y0 = (int)Math.Floor(y);
        double fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - (2 * fx));
        fy = fy * fy * (3 - (2 * fy));
        int xa = Wrap(x0, period), xb = Wrap(x0 + 1, period);
        double a = Value(xa, y0, seed), b = Value(xb, y0, seed);
        double c = Value(xa, y0 + 1, seed), d = Value(xb, y0 + 1, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>
    /// Fractal value noise in 0..1. <paramref name="period"/> is in cells of the first octave and must
    /// divide cleanly by doubling, so the result wraps seamlessly when period * scale equals the width.
    /// </summary>
    public static double Fractal(double x, double y, int seed, int octaves, int period = int.MaxValue)
    {
        double sum = 0, amp = 1, total = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Smooth(x, y, seed + (o * 131), period) * amp;
            total += amp;
            amp *= 0.5;
            x *= 2;
            y *= 2;
            period = period == int.MaxValue ? period : period * 2;
        }

        return sum / total;
    }

    private static int Wrap(int v, int period) => period == int.MaxValue ? v : ((v % period) + period) % period;

    private static double Lerp(double a, double b, double t) => a + ((b - a) * t);
}
