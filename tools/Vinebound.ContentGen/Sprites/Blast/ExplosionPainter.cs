using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Blast;

/// <summary>
/// One moment of a blast, drawn about the cell's centre: a white flash that swells into a lumpy
/// fireball, cools to red and sinks into a ring of smoke that rolls outward and thins away.
/// Colour follows heat rather than the top-left light, since fire makes its own.
/// </summary>
public static class ExplosionPainter
{
    // When the fireball is biggest and when the smoke is thickest, as fractions of the blast.
    private const double Peak = 0.3, SmokePeak = 0.55;
    private const int Puffs = 11, Debris = 10;

    /// <param name="size">Cell size in pixels; the fireball's widest reach is 45% of it.</param>
    /// <param name="t">Time through the blast, 0..1.</param>
    public static Canvas Paint(int size, double t, int seed)
    {
        var frame = new Canvas(size, size);
        double c = size / 2.0, reach = size * 0.45;
        double grow = t < Peak ? 0.35 + (0.65 * Math.Sin(t / Peak * Math.PI / 2)) : 1 - ((t - Peak) * 1.05);
        double fireR = reach * Math.Max(grow, 0);
        double heat = 1.1 - (t * 1.5);
        double smoke = Math.Clamp((t - 0.15) / (SmokePeak - 0.15), 0, 1) * Math.Clamp((1.05 - t) / 0.45, 0, 1);

        if (smoke > 0)
        {
            Smoke(frame, c, reach, t, smoke, seed);
        }

        if (fireR > 2 && heat > 0)
        {
            Fire(frame, c, fireR, heat, seed);
        }

        Sparks(frame, c, reach, t, seed);
        return frame;
    }

    private static void Fire(Canvas frame, double c, double r, double heat, int seed)
    {
        Sdf lumpy = (x, y) =>
        {
            double a = Math.Atan2(y - c, x - c);
            double bump = (Noise.Smooth((a + Math.PI) * 2.2, 0.5, seed, 14) - 0.5) * r * 0.35;
            return Math.Sqrt(Math.Pow(x - c, 2) + Math.Pow(y - c, 2)) - r - bump;
        };
        var body = new Canvas(frame.Width, frame.Height);
        for (int y = 0; y < frame.Height; y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                double d = lumpy(x + 0.5, y + 0.5);
                if (d > 0)
                {
                    continue;
                }

                // Hottest a little above centre, where the blast rises; streaky where it churns.
                double dist = Math.Sqrt(Math.Pow(x + 0.5 - c, 2) + Math.Pow((y + 0.5 - c + (r * 0.15)) * 1.1, 2)) / r;
                double churn = (Noise.Fractal(x / 4.0, y / 4.0, seed + 3, 2) - 0.5) * 0.35;
                double level = heat - (dist * 0.75) + 0.35 + churn;

                // A cooling fireball tears into ragged tongues instead of fading as a solid disc.
                if (heat < 0.75 && level < 0.6 - heat)
                {
                    continue;
                }

                body[x, y] = EnemyPalette.Hot.At(Math.Clamp(level, 0.02, 1));
            }
        }

        frame.Blit(body.Outlined(EnemyPalette.Hot[0]), 0, 0);
    }

    /// <summary>Round puffs rolling outward and up from the centre, each lit on its upper left.</summary>
    private static void Smoke(Canvas frame, double c, double reach, double t, double amount, int seed)
    {
        var layer = new Canvas(frame.Width, frame.Height);
        for (int i = 0; i < Puffs; i++)
        {
            double a = (i / (double)Puffs * Math.Tau) + (Noise.Value(i, 0, seed) * 0.5);
            double spread = reach * (0.3 + (t * 0.45));
            double px = c + (Math.Cos(a) * spread);
            double py = c + (Math.Sin(a) * spread * 0.8) - (t * reach * 0.35);
            double r = reach * (0.26 + (Noise.Value(i, 1, seed) * 0.14)) * (0.6 + (amount * 0.6));
            ShadedFill.Fill(layer, Circle(px, py, r), BlastColors.Smoke, r * 0.9, (amount * 0.1) - 0.15 - (t * 0.1));
        }

        frame.Blit(layer.Outlined(BlastColors.SmokeEdge), 0, 0, Math.Min(1, 0.35 + amount));
    }

    /// <summary>Hot specks and dark grit flung out along rays.</summary>
    private static void Sparks(Canvas frame, double c, double reach, double t, int seed)
    {
        if (t > 0.8)
        {
            return;
        }

        for (int i = 0; i < Debris; i++)
        {
            double a = Noise.Value(i, 2, seed) * Math.Tau;
            double d = reach * (0.4 + (t * 1.2)) * (0.7 + (Noise.Value(i, 3, seed) * 0.4));
            int x = (int)(c + (Math.Cos(a) * d)), y = (int)(c + (Math.Sin(a) * d) + (t * t * reach * 0.5));
            bool ember = i % 3 != 0;
            frame.Blend(x, y, ember ? EnemyPalette.Hot[t < 0.4 ? 5 : 3] : BlastColors.Shell[1]);
            frame.Blend(x + 1, y, ember ? EnemyPalette.Hot[2].WithAlpha(0.8) : Palette.Outline);
        }
    }
}
