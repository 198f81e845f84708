using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// Breaks a finished frame into stone chunks and lets them fall into a heap. Chunks are cells of a
/// jittered grid; they land lowest first on a per-column height map, so the upper body piles onto
/// the legs' rubble rather than sinking through it, and their molten cracks cool as they settle.
/// </summary>
public static class BossCrumble
{
    // Chunk size and how far chunks spread sideways from the middle as they fall, in pixels.
    private const int Cell = 9;
    private const double Spread = 0.4, Scatter = 9;
    private const int Seed = 131;

    public static Canvas Apply(Canvas frame, double amount, int ground)
    {
        int w = frame.Width, h = frame.Height;
        var chunks = new Dictionary<int, List<(int X, int Y)>>();
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (frame.IsSolid(x, y))
                {
                    int id = Nearest(x, y, w);
                    if (!chunks.TryGetValue(id, out var list))
                    {
                        chunks[id] = list = [];
                    }

                    list.Add((x, y));
                }
            }
        }

        var floor = Enumerable.Repeat(ground + 1, w).ToArray();
        var result = new Canvas(w, h);
        double middle = chunks.Values.SelectMany(c => c).Average(p => p.X);
        foreach (var (id, pixels) in chunks.OrderByDescending(c => c.Value.Max(p => p.Y)).ThenBy(c => c.Key))
        {
            int bottom = pixels.Max(p => p.Y);
            double cx = pixels.Average(p => p.X);
            double r = Noise.Value(id, 0, Seed);
            int dx = (int)Math.Round(amount * (((cx - middle) * Spread * (1 - ((double)bottom / h) + 0.3)) + ((r - 0.5) * Scatter)));
            int want = (int)Math.Round(amount * (ground - bottom + 6) * (0.85 + (Noise.Value(id, 1, Seed) * 0.3)));
            // Rubble settles into the gaps of what fell before it, so the heap ends lower than the stack of chunks.
            int settle = (int)(amount * (bottom - pixels.Min(p => p.Y)) * 0.6);
            int room = pixels.Min(p => floor[Math.Clamp(p.X + dx, 0, w - 1)] - 1 - p.Y) + settle;
            int dy = Math.Min(Math.Min(want, room), ground - bottom);

            var piece = new Canvas(w, h);
            foreach (var (x, y) in pixels)
            {
                int nx = Math.Clamp(x + dx, 0, w - 1), ny = y + dy;
                piece[nx, ny] = Cool(frame[x, y], amount);
                floor[nx] = Math.Min(floor[nx], ny);
            }

            result.Blit(piece.Outlined(Palette.Outline), 0, 0);
        }

        return result;
    }

    /// <summary>Molten colours dim toward dark embers as the stone settles.</summary>
    private static Rgba Cool(Rgba c, double amount)
    {
        Ramp hot = EnemyPalette.Hot;
        for (int i = 2; i < hot.Count; i++)
        {
            if (c == hot[i] || c == EnemyPalette.EyeCore || c == EnemyPalette.EyeRim || c == Palette.White)
            {
                return Rgba.Lerp(c, hot[1], Math.Clamp((amount - 0.3) * 1.3, 0, 0.85));
            }
        }

        return c;
    }

    /// <summary>The chunk a pixel belongs to: the nearest of the jittered seed points round it.</summary>
    private static int Nearest(int x, int y, int width)
    {
        int gx = x / Cell, gy = y / Cell, columns = (width / Cell) + 2;
        int best = 0;
        double bestD = double.MaxValue;
        for (int j = gy - 1; j <= gy + 1; j++)
        {
            for (int i = gx - 1; i <= gx + 1; i++)
            {
                double sx = (i + Noise.Value(i, j, Seed + 1)) * Cell;
                double sy = (j + Noise.Value(i, j, Seed + 2)) * Cell;
                double d = Math.Pow(x + 0.5 - sx, 2) + Math.Pow(y + 0.5 - sy, 2);
                if (d < bestD)
                {
                    bestD = d;
                    best = ((j + 1) * columns) + i + 1;
                }
            }
        }

        return best;
    }
}
