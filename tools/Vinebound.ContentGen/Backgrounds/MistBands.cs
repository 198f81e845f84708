using Vinebound.ContentGen.Imaging;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// Soft horizontal bands of mist with ragged, drifting edges. Thickest in their middle row, they
/// thin to nothing at their edges, so no hard line crosses the layer; wraps horizontally.
/// </summary>
public static class MistBands
{
    // Noise cells across the width for the ragged edges: 16 cells of 40 px wrap at 640.
    private const double EdgeCell = 40;
    private const int EdgePeriod = 16;

    /// <summary>
    /// Veils the layer with bands centred on <paramref name="bands"/>' rows. With
    /// <paramref name="onlyOverPaint"/> the air stays clear and only what stands in the band fades.
    /// </summary>
    public static void Paint(Canvas layer, Rgba mist, IReadOnlyList<(double Y, double HalfHeight, double Strength)> bands, bool onlyOverPaint, int seed)
    {
        for (int b = 0; b < bands.Count; b++)
        {
            var (cy, half, strength) = bands[b];
            for (int y = Math.Max(0, (int)(cy - (half * 1.6))); y < Math.Min(layer.Height, (int)(cy + (half * 1.6))); y++)
            {
                for (int x = 0; x < layer.Width; x++)
                {
                    double wobble = (Noise.Fractal(x / EdgeCell, b * 7.3, seed, 3, EdgePeriod) - 0.5) * half * 1.4;
                    double t = 1 - (Math.Abs(y - cy - wobble) / half);
                    if (t <= 0)
                    {
                        continue;
                    }

                    double amount = Math.Min(1, t * 1.4) * strength;
                    Rgba under = layer[x, y];
                    if (under.A > 0)
                    {
                        layer[x, y] = Rgba.Lerp(under, mist with { A = under.A }, amount);
                    }
                    else if (!onlyOverPaint)
                    {
                        layer[x, y] = mist.WithAlpha(amount * 0.7);
                    }
                }
            }
        }
    }
}
