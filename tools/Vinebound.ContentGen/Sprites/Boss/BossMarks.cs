using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// What the beast's heat and weight leave on a frame: molten cracks in its stone, the glow they
/// throw, the gust of fire from its maw and the dust its feet stamp up.
/// </summary>
public static class BossMarks
{
    // Pixel length of one zig of a crack, and how far fire reaches at full gust.
    private const double CrackStep = 1.6, FireReach = 32;

    /// <summary>Rough stone grain: a nudge to the light level of each pixel.</summary>
    public static Func<int, int, double> Grain(int seed) =>
        (x, y) => ((Noise.Fractal(x / 3.5, y / 3.5, seed, 2) - 0.5) * 0.32) + ((Noise.Value(x, y, seed + 1) - 0.5) * 0.06);

    /// <summary>
    /// A jagged crack glowing from inside, from <paramref name="start"/> along screen angle
    /// <paramref name="angle"/>; drawn only where the piece has paint. Hotter cracks burn to a white core.
    /// </summary>
    public static void Crack(PieceLayer layer, (double X, double Y) start, double angle, int length, double heat, int seed)
    {
        Ramp hot = EnemyPalette.Hot;
        double x = start.X, y = start.Y;
        for (int i = 0; i < length; i++)
        {
            double wobble = (Noise.Value(i, 0, seed) - 0.5) * 1.6;
            x += Math.Cos(angle + wobble) * CrackStep;
            y += Math.Sin(angle + wobble) * CrackStep;
            double t = i / (double)length;
            int step = heat < 0 ? 1 : (int)Math.Round(4.6 - (t * 2.2) + (heat * 1.2));
            layer.Dot((int)x, (int)y, hot[Math.Clamp(step, 0, 5)]);
            if (t < 0.5 && heat >= 0)
            {
                layer.Dot((int)x + 1, (int)y, hot[Math.Clamp(step - 2, 0, 5)]);
            }

            if (i == length / 2 && length > 8)
            {
                Crack(layer, (x, y), angle + (Noise.Value(seed, 5, 7) > 0.5 ? 0.9 : -0.9), length / 3, heat - 0.3, seed + 11);
            }
        }
    }

    /// <summary>A soft hot halo laid over the finished frame so it spills past the outline.</summary>
    public static void Glow(Canvas frame, double cx, double cy, double radius, double strength)
    {
        for (int y = (int)(cy - radius) - 1; y <= (int)(cy + radius) + 1; y++)
        {
            for (int x = (int)(cx - radius) - 1; x <= (int)(cx + radius) + 1; x++)
            {
                double d = Math.Sqrt(Math.Pow(x + 0.5 - cx, 2) + Math.Pow(y + 0.5 - cy, 2));
                if (d < radius && d > 1.2)
                {
                    frame.Blend(x, y, EnemyPalette.Hot[4].WithAlpha(Math.Min(0.8, strength * Math.Pow(1 - (d / radius), 1.5))));
                }
            }
        }
    }

    /// <summary>A roaring cone of fire out of the maw, white at the throat and dark red at its ragged tips.</summary>
    public static void Breath(Canvas frame, (double X, double Y) maw, double amount, int seed)
    {
        double reach = FireReach * amount;
        var tongues = new List<Sdf>();
        for (int i = 0; i < 5; i++)
        {
            double spread = (i - 2) * 0.13;
            double length = reach * (0.75 + (Noise.Value(i, seed, 3) * 0.35));
            double wave = (Noise.Value(i, seed, 4) - 0.5) * 0.25;
            var tip = (maw.X + (Math.Cos(spread + wave + 0.12) * length), maw.Y + (Math.Sin(spread + wave + 0.12) * length));
            var mid = (maw.X + ((tip.Item1 - maw.X) * 0.6), maw.Y + ((tip.Item2 - maw.Y) * 0.6));
            double girth = 3.5 + (amount * 3) - (Math.Abs(i - 2) * 0.8);
            tongues.Add(Capsule(maw.X - 2, maw.Y, mid.Item1, mid.Item2, 2.5, girth));
            tongues.Add(Capsule(mid.Item1, mid.Item2, tip.Item1, tip.Item2, girth, 0.8));
        }

        Sdf flame = Union([.. tongues]);
        var body = new Canvas(frame.Width, frame.Height);
        for (int y = 0; y < frame.Height; y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                double d = flame(x + 0.5, y + 0.5);
                if (d > 0)
                {
                    continue;
                }

                double along = Math.Clamp((x + 0.5 - maw.X) / Math.Max(reach, 1), 0, 1);
                double heat = 1.15 - (along * 0.7) + Math.Max(-0.45, d * 0.12) + ((Noise.Value(x, y, seed) - 0.5) * 0.25);
                body[x, y] = EnemyPalette.Hot.At(Math.Clamp(heat, 0.05, 1));
            }
        }

        frame.Blit(body.Outlined(EnemyPalette.Hot[0]), 0, 0);
        Glow(frame, maw.X + (reach * 0.35), maw.Y + 2, 10 + (reach * 0.3), 0.45);
        for (int i = 0; i < 7; i++)
        {
            int x = (int)(maw.X + 8 + (Noise.Value(i, seed, 9) * reach));
            int y = (int)(maw.Y - 9 + (Noise.Value(i, seed, 10) * 20));
            frame.Blend(x, y, EnemyPalette.Hot[i % 2 == 0 ? 5 : 3].WithAlpha(0.9));
        }
    }

    /// <summary>Clouds of dust rolling out both ways from a stamping foot, and chips of stone kicked up.</summary>
    public static void Dust(Canvas frame, double x, double ground, double amount, int seed)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k < 3; k++)
            {
                double cx = x + (side * (9 + (k * 6) + (amount * 5)));
                double r = 3.2 + (k * 0.8) + (amount * 1.5) - (k == 2 ? 1 : 0);
                double cy = ground - r + 1 - (k * 0.5);
                var puff = new Canvas(frame.Width, frame.Height);
                ShadedFill.Fill(puff, Circle(cx, cy, r), BossPalette.Dust, r, -0.05);
                frame.Blit(puff.Outlined(BossPalette.DustEdge), 0, 0, 0.55 + (amount * 0.35) - (k * 0.1));
            }
        }

        for (int i = 0; i < 4; i++)
        {
            int px = (int)(x - 14 + (Noise.Value(i, seed, 21) * 28));
            int py = (int)(ground - 9 - (Noise.Value(i, seed, 22) * 10 * amount));
            frame[px, py] = BossPalette.Basalt[3];
            frame[px + 1, py] = BossPalette.Basalt[1];
            frame[px, py - 1] = Palette.Outline;
        }
    }
}
