/*
 * Draws a button in two layers, each outlined when it is committed: first the plank with its lip,
 * face, inner panel and nails, then the vine and leaves over it. Paint turns the look into a
 * downward shift, a brightness change and greyed ramps, and uses them for both layers.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Ui;

/// <summary>The 192×56 carved-wood button with a leafy trim, in normal, pressed and disabled looks.</summary>
public static class ButtonPainter
{
    public const int Width = 192, Height = 56;

    // Depth of the plank's carved lip below its face, in pixels; pressing closes it.
    private const int Lip = 4;

    public enum Look
    {
        Normal,
        Pressed,
        Disabled,
    }

    public static Canvas Paint(Look look)
    {
        var canvas = new Canvas(Width, Height);
        // Three pixels rather than four, so a sliver of lip still shows: the face's lower edge
        // moves from 51 to 54 while the lip's stays at 55.
        int sink = look == Look.Pressed ? Lip - 1 : 0;
        Ramp wood = look == Look.Disabled ? Palette.Wood.Toward(Rgba.Hex(0x8A8478), 0.7) : Palette.Wood;
        Ramp leaf = look == Look.Disabled ? Palette.Leaf.Toward(Rgba.Hex(0x8A8A80), 0.75) : Palette.Leaf;
        double bright = look == Look.Pressed ? 0.1 : 0;

        var body = new PieceLayer(Width, Height);
        body.Shade(Box(2, 8 + Lip, Width - 2, Height - 1, 10), wood.Slice(0, 2), 2, 0);
        body.Shade(Box(2, 8 + sink, Width - 2, Height - 1 - Lip + sink, 10), wood, 4, bright + 0.02, Grain);
        body.Shade(Box(10, 15 + sink, Width - 10, Height - 8 - Lip + sink, 6), wood.Slice(1, 4), 2, bright - 0.22, Grain);
        Nail(body, 9, 22 + sink, look);
        Nail(body, Width - 10, 22 + sink, look);
        body.CommitTo(canvas, Palette.Outline);

        // A vine along the top edge with leaf pairs, sprouting bigger leaves at both corners.
        var trim = new PieceLayer(Width, Height);
        for (int s = 0; s < 48; s++)
        {
            double x0 = 10 + (s * 172 / 48.0), x1 = 10 + ((s + 1) * 172 / 48.0);
            double y0 = 9 + sink + (Math.Sin(s / 48.0 * Math.Tau * 3) * 1.5), y1 = 9 + sink + (Math.Sin((s + 1) / 48.0 * Math.Tau * 3) * 1.5);
            trim.Shade(Capsule(x0, y0, x1, y1, 1.2), leaf.Slice(1, 4), 1, 0);
        }

        // Skips both ends, where the larger corner leaves grow. y uses the stem's own sine so each
        // leaf starts on it: i = 2 gives x = 53 and y = 7.5 when not pressed.
        for (int i = 1; i < 8; i++)
        {
            double x = 10 + (i * 172 / 8.0);
            double y = 9 + sink + (Math.Sin(i / 8.0 * Math.Tau * 3) * 1.5);
            int dir = i % 2 == 0 ? 1 : -1;
            LeafShape(trim, x, y, x + (dir * 6), y - 5, 2.2, leaf);
        }

        foreach (int side in new[] { -1, 1 })
        {
            double x = side < 0 ? 12 : Width - 12;
            // Subtracting side times a length points the leaves inward: from x = 12 to 23 on the
            // left, from 180 to 169 on the right.
            LeafShape(trim, x, 10 + sink, x - (side * 11), 2 + sink, 3.6, leaf);
            LeafShape(trim, x, 10 + sink, x - (side * 3), 1 + sink, 2.8, leaf);
            LeafShape(trim, x, 11 + sink, x - (side * 10), 19 + sink, 3.0, leaf);
        }

        trim.CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    /// <summary>
    /// Dividing y by far less than x stretches the noise into long horizontal streaks. x / 7 is
    /// integer division, so a run of seven pixels shares one sample and darkens together.
    /// </summary>
    private static double Grain(int x, int y) =>
        ((Noise.Fractal(x / 24.0, y / 1.7, 333, 2) - 0.5) * 0.5) + (Noise.Value(x / 7, y, 334) < 0.04 ? -0.2 : 0);

    private static void Nail(PieceLayer layer, double x, double y, Look look)
    {
        Ramp metal = look == Look.Disabled ? Palette.Metal.Toward(Rgba.Hex(0x8A8A80), 0.5) : Palette.Gold;
        layer.Shade(Circle(x, y, 2.2), metal, 1.5, 0.05);
    }

    private static void LeafShape(PieceLayer layer, double x0, double y0, double x1, double y1, double width, Ramp ramp)
    {
        // The leaf is widest 45% of the way to its tip, where two tapering capsules meet.
        double mx = (x0 * 0.55) + (x1 * 0.45), my = (y0 * 0.55) + (y1 * 0.45);
        layer.Shade(Union(Capsule(x0, y0, mx, my, 0.6, width), Capsule(mx, my, x1, y1, width, 0.4)), ramp, 2, 0.08);
    }
}
