using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Backgrounds;

/// <summary>
/// The beast's temple: a huge stepped pyramid filling the far layer, a steep stair up its face to
/// a horned shrine with fire in its doorway, and braziers burning at the corners of its tiers.
/// </summary>
public static class GreatTemple
{
    // Where it stands and how big it is, in layer pixels.
    private const double CentreX = 320, BaseY = 312, BaseWidth = 380, TierHeight = 27, Inset = 20;
    private const int Tiers = 8;

    public static void Paint(Canvas layer, Ramp stone, Ramp fire, Rgba mist)
    {
        double top = BaseY - (Tiers * TierHeight);
        var shapes = new List<Sdf>();
        for (int t = 0; t < Tiers; t++)
        {
            double half = (BaseWidth / 2) - (t * Inset);
            double bottom = BaseY - (t * TierHeight);
            shapes.Add(Box(CentreX - half, bottom - TierHeight, CentreX + half, bottom + 1));
        }

        // The shrine, its roof comb carved as two horns, like the beast's own.
        shapes.Add(Box(CentreX - 26, top - 34, CentreX + 26, top + 1));
        shapes.Add(Box(CentreX - 32, top - 40, CentreX + 32, top - 32));
        shapes.Add(Capsule(CentreX - 24, top - 40, CentreX - 36, top - 66, 5, 1.5));
        shapes.Add(Capsule(CentreX + 24, top - 40, CentreX + 36, top - 66, 5, 1.5));
        Sdf temple = Union([.. shapes]);
        var box = new WrappedFill.Bounds((int)(CentreX - (BaseWidth / 2) - 4), (int)(top - 70), (int)(CentreX + (BaseWidth / 2) + 4), (int)BaseY + 2);
        WrappedFill.Fill(layer, temple, box, stone, 3, -0.05, (x, y) => Courses(x, y));

        // The stair: a dark band of steps straight up the middle of the face.
        for (double y = top; y < BaseY; y += 3)
        {
            double half = 12 + ((y - top) / (BaseY - top) * 16);
            WrappedFill.Flat(layer, Box(CentreX - half, y, CentreX + half, y + 2), box, stone[1]);
            WrappedFill.Flat(layer, Box(CentreX - half, y + 2, CentreX + half, y + 3), box, stone[0]);
        }

        WrappedFill.Flat(layer, Box(CentreX - 11, top - 24, CentreX + 11, top + 1, 4), box, stone[0]);
        Fire(layer, CentreX, top - 2, 9, fire, 1601);
        for (int t = 1; t < Tiers; t += 2)
        {
            double half = (BaseWidth / 2) - (t * Inset) - 6;
            double y = BaseY - (t * TierHeight) - TierHeight;
            Fire(layer, CentreX - half, y, 4, fire, 1603 + t);
            Fire(layer, CentreX + half, y, 4, fire, 1613 + t);
        }

        MistBands.Paint(layer, mist, [(BaseY - 12, 16, 0.5)], onlyOverPaint: true, 1621);
    }

    /// <summary>A flame of <paramref name="size"/> px burning up from (x, y) in a glow of its own light.</summary>
    public static void Fire(Canvas layer, double x, double y, double size, Ramp fire, int seed)
    {
        CaveGlow.Halo(layer, x, y - size, size * 4, fire[2], 0.45);
        var box = WrappedFill.Bounds.Around(x, y - size, size * 1.5, size * 2);
        for (int k = 0; k < 3; k++)
        {
            double lean = (Noise.Value(k, 0, seed) - 0.5) * 0.6;
            double h = size * (2.2 - (k * 0.5));
            double w = size * (0.75 - (k * 0.18));
            Sdf tongue = Capsule(x, y - (w * 0.6), x + (Math.Sin(lean) * h), y - h, w, 0.4);
            WrappedFill.Flat(layer, tongue, box, fire[Math.Min(fire.Count - 1, 1 + (k * 2))]);
        }
    }

    /// <summary>Mortar lines between courses and staggered joints.</summary>
    private static double Courses(int x, int y)
    {
        int row = (int)Math.Floor((BaseY - y) / 5.0);
        bool bed = ((int)(BaseY - y) % 5) == 0;
        bool joint = ((x + (row % 2 * 6)) % 12) == 0;
        return bed || joint ? -0.22 : 0;
    }
}
