using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// redBar: a red-painted wooden bar, 2×0.35 units, that gives way almost at once. The paint is
/// worn through to the wood along its top, and iron bands hold it at each end.
/// </summary>
public static class RedBar
{
    private const int Width = 48, Height = 8;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var bar = new PieceLayer(Width, Height);
        bar.Shade(Box(1, 1, Width - 1, Height - 1, 1), PropColors.RedPaint, 2.5, 0.05, PropStrokes.Grain(379));
        for (int x = 2; x < Width - 2; x++)
        {
            if (Noise.Fractal(x / 3.0, 0.5, 383, 2) > 0.62)
            {
                bar.Dot(x, 1, Palette.Wood[4]).Dot(x, 2, Palette.Wood[3]);
            }
        }

        foreach (double x in new[] { 4.0, 42.0 })
        {
            bar.Shade(Box(x, 1, x + 2, Height - 1), Palette.Metal, 1, 0.1);
            bar.Dot((int)x, 3, Palette.Metal[4]);
        }

        bar.CommitTo(canvas, Palette.Outline);
        return new PropSprite("redBar", canvas, 24, 4,
            "Pivot is the bar's centre; the top is row 1. Collider: box 2×0.3 at (0, 0).");
    }
}
