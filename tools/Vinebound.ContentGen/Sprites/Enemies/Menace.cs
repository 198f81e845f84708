using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// The marks every enemy shares: a glowing eye under a scowling brow, bared teeth and, on the
/// frame that hurts, a hot smear along the blow. Painted the same way on all of them so the
/// player reads danger before recognising the animal.
/// </summary>
public static class Menace
{
    // Halo opacity at the eye and how far it spreads, in pixels.
    private const double GlowOpacity = 0.5;
    private const double GlowRadius = 2.6;

    /// <summary>A 2 px glowing eye at (x, y) facing +x, with a brow slanting down toward the snout.</summary>
    public static void Eye(PieceLayer layer, int x, int y, bool flare = false)
    {
        layer.Flat(Capsule(x - 1.2, y - 1.1, x + 2.6, y + 0.1, 0.55), Palette.Outline);
        Canvas c = layer.Canvas;
        c[x, y] = flare ? Palette.White : EyeCoreOrRim(true);
        c[x + 1, y] = EyeCoreOrRim(flare);
        c[x, y + 1] = EnemyPalette.Hot[2];
        if (flare)
        {
            c[x - 1, y] = EnemyPalette.EyeRim;
            c[x + 1, y + 1] = EnemyPalette.Hot[3];
        }
    }

    /// <summary>A soft hot halo around an eye, laid over the finished frame so it spills past the outline.</summary>
    public static void Glow(Canvas frame, double x, double y, bool flare = false)
    {
        double radius = flare ? GlowRadius + 1.2 : GlowRadius;
        for (int j = (int)(y - radius) - 1; j <= (int)(y + radius) + 1; j++)
        {
            for (int i = (int)(x - radius) - 1; i <= (int)(x + radius) + 1; i++)
            {
                double d = Math.Sqrt(Math.Pow(i + 0.5 - x, 2) + Math.Pow(j + 0.5 - y, 2));
                if (d > radius || d < 1.1)
                {
                    continue;
                }

                double alpha = GlowOpacity * (1 - (d / radius)) * (flare ? 1.4 : 1);
                frame.Blend(i, j, EnemyPalette.Hot[4].WithAlpha(Math.Min(alpha, 0.8)));
            }
        }
    }

    /// <summary>A row of teeth from x0 to x1 on row y; every third is a longer fang pointing away from the jaw.</summary>
    public static void Teeth(Canvas c, int x0, int x1, int y, bool upperJaw)
    {
        int step = upperJaw ? 1 : -1;
        for (int x = x0; x <= x1; x++)
        {
            c[x, y] = (x - x0) % 2 == 0 ? Palette.Bone[4] : Palette.Bone[3];
            if ((x - x0) % 3 == 0)
            {
                c[x, y + step] = Palette.Bone[3];
            }
        }
    }

    /// <summary>The motion smear of a blow, painted first so the limb or jaw lands on top of it.</summary>
    public static void Smear(Canvas frame, Sdf band)
    {
        for (int y = 0; y < frame.Height; y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                double d = band(x + 0.5, y + 0.5);
                if (d <= 0)
                {
                    // The leading core burns white-hot, fading to orange at the edges.
                    Rgba color = d < -1.2 ? EnemyPalette.Hot[5] : EnemyPalette.Hot[3];
                    frame.Blend(x, y, color.WithAlpha(d < -1.2 ? 0.9 : 0.75));
                }
            }
        }
    }

    private static Rgba EyeCoreOrRim(bool core) => core ? EnemyPalette.EyeCore : EnemyPalette.EyeRim;
}
