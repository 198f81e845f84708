using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The cave's near layer: a ragged roof with stalactites of every length hanging from it, a
/// rock floor of boulders with crystals and mushrooms, and an open middle for play.
/// </summary>
public static class Stalactites
{
    private const int Width = SkyLayer.Width, Height = SkyLayer.Height;
    private const int Spikes = 26, Boulders = 12;

    // The longest a stalactite hangs, in layer pixels; the open band below it is kept for play.
    private const double MaxLength = 95;

    public static Canvas Paint(BackgroundMood mood)
    {
        Ramp rock = mood.CaveRock ?? mood.NearLeaves;
        var layer = new Canvas(Width, Height);
        Sdf roof = (x, y) => y - 14 - ((Noise.Fractal(x / 20.0, 0.5, 1501, 3, Width / 20) - 0.5) * 22);
        WrappedFill.Fill(layer, roof, new WrappedFill.Bounds(0, 0, Width, 40), rock.Slice(0, 3), 8, -0.05);
        for (int i = 0; i < Spikes; i++)
        {
            double x = (i * Width / (double)Spikes) + ((Noise.Value(i, 0, 1503) - 0.5) * 20);
            double length = 18 + (Math.Pow(Noise.Value(i, 1, 1503), 1.5) * (MaxLength - 18));
            double w = 4 + (length * 0.09) + (Noise.Value(i, 2, 1503) * 3);
            Sdf spike = Capsule(x, 0, x + ((Noise.Value(i, 3, 1503) - 0.5) * 6), length, w, 0.6);
            WrappedFill.Fill(layer, spike, WrappedFill.Bounds.Around(x, length / 2, w + 4, (length / 2) + 2), rock, w * 0.8, 0.02, Rings(1505 + i));
        }

        for (int i = 0; i < Boulders; i++)
        {
            double x = (i * Width / (double)Boulders) + ((Noise.Value(i, 4, 1503) - 0.5) * 24);
            double rx = 26 + (Noise.Value(i, 5, 1503) * 16), ry = 18 + (Noise.Value(i, 6, 1503) * 16);
            Sdf lump = (px, py) => Ellipse(x, Height + 6, rx, ry)(px, py) + ((Noise.Fractal(px / 6.0, py / 6.0, 1507 + i, 2) - 0.5) * 6);
            WrappedFill.Fill(layer, lump, WrappedFill.Bounds.Around(x, Height, rx + 6, ry + 8), rock, 8, 0, null);
        }

        Canvas outlined = layer.Outlined(mood.NearEdge, wrapX: true);
        if (mood.Crystals is { } glow)
        {
            for (int i = 0; i < 30; i++)
            {
                int x = (int)(Noise.Value(i, 7, 1503) * Width);
                int y = Enumerable.Range(290, Height - 290).FirstOrDefault(yy => layer.IsSolid(x, yy), -1);
                if (y >= 0 && i % 3 != 0)
                {
                    CaveGlow.Crystal(outlined, x + 0.5, y + 1.5, 3 + (Noise.Value(i, 8, 1503) * 3), glow, i + 80);
                }
                else if (y >= 0)
                {
                    CaveGlow.Mushroom(outlined, x + 0.5, y + 1.5, 2.5 + (Noise.Value(i, 8, 1503) * 2), glow);
                }
            }

            // Drops of water glinting at the stalactites' tips.
            for (int i = 0; i < Spikes; i += 3)
            {
                double x = (i * Width / (double)Spikes) + ((Noise.Value(i, 0, 1503) - 0.5) * 20);
                double length = 18 + (Math.Pow(Noise.Value(i, 1, 1503), 1.5) * (MaxLength - 18));
                CaveGlow.Halo(outlined, x, length + 3, 3, glow[3], 0.5);
            }
        }

        return outlined;
    }

    /// <summary>Faint rings of growth down a stalactite.</summary>
    private static Func<int, int, double> Rings(int seed) =>
        (x, y) => ((y + (int)(Noise.Value(x, 0, seed) * 2)) % 7 == 0 ? -0.15 : 0) + ((Noise.Value(x, y, seed) - 0.5) * 0.08);
}
