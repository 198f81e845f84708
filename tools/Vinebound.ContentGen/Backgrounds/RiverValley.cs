using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// A wide, slow river filling the valley floor of the far layer: hazy where it meets the far bank,
/// streaked by the current, a path of sun glints under the sun, and reeds along both banks.
/// </summary>
public static class RiverValley
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;

    // The far bank's mean row and how far it wanders, in layer pixels.
    private const double Bank = 288, BankWander = 4;

    // Reed clumps along the far bank and along the bottom edge.
    private const int FarClumps = 34, NearClumps = 14;

    public static void Paint(Canvas layer, Ramp water, Ramp reeds, Rgba mist, double sunX)
    {
        for (int x = 0; x < Width; x++)
        {
            double bank = BankRow(x + 0.5);
            for (int y = (int)Math.Ceiling(bank); y < Height; y++)
            {
                double depth = (y - bank) / (Height - bank);

                // The far water mirrors the bright haze; nearer it darkens, crossed by long current streaks.
                double streak = (Noise.Fractal(x / 40.0, y / 1.6, 601, 2, Width / 40) - 0.5) * 0.5;
                double level = 0.78 - (depth * 0.45) + streak;
                double toSun = Math.Abs(x - sunX) / (22 + (depth * 50));
                if (toSun < 1 && Noise.Value(x, y, 607) > 0.55 + (toSun * 0.4))
                {
                    level = 1;
                }

                Rgba c = Dither.Pick(water, level, x, y);
                layer[x, y] = Rgba.Lerp(c, mist, Math.Max(0, 0.45 - (depth * 1.5)));
            }

            // A dark line of wet earth under the far bank.
            layer[x, (int)Math.Ceiling(bank)] = reeds[0];
        }

        for (int i = 0; i < FarClumps; i++)
        {
            double x = (i * Width / (double)FarClumps) + ((Noise.Value(i, 0, 611) - 0.5) * 14);
            Clump(layer, x, BankRow(x) + 1, 6 + (Noise.Value(i, 1, 611) * 8), reeds.Toward(mist, 0.35), 620 + i);
        }

        for (int i = 0; i < NearClumps; i++)
        {
            double x = (i * Width / (double)NearClumps) + ((Noise.Value(i, 2, 611) - 0.5) * 30);
            Clump(layer, x, Height + 2, 18 + (Noise.Value(i, 3, 611) * 16), reeds, 660 + i);
        }
    }

    private static double BankRow(double x) =>
        Bank + (Math.Sin(x / Width * Math.Tau * 3) * BankWander) + (Math.Sin((x / Width * Math.Tau * 7) + 1) * 1.5);

    /// <summary>A clump of reed blades fanning up from (x, foot), a few topped by a brown seed head.</summary>
    private static void Clump(Canvas layer, double x, double foot, double height, Ramp ramp, int seed)
    {
        for (int b = 0; b < 7; b++)
        {
            double lean = (Noise.Value(b, 0, seed) - 0.5) * 0.9;
            double h = height * (0.6 + (Noise.Value(b, 1, seed) * 0.4));
            double bx = x + ((b - 3) * 1.3), tx = bx + (Math.Sin(lean) * h), ty = foot - (Math.Cos(lean) * h);
            var box = new WrappedFill.Bounds((int)Math.Min(bx, tx) - 3, (int)ty - 3, (int)Math.Max(bx, tx) + 3, (int)foot + 2);
            WrappedFill.Fill(layer, Capsule(bx, foot, tx, ty, 0.9, 0.3), box, ramp, 1, lean < 0 ? 0.1 : -0.05, null, false);
            if (b % 3 == 1 && height > 12)
            {
                WrappedFill.Flat(layer, Capsule(bx + (Math.Sin(lean) * h * 0.8), foot - (Math.Cos(lean) * h * 0.8), tx, ty, 1.3), box, Rgba.Hex(0x6A4426));
            }
        }
    }
}
