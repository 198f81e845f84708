using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// liftPlatform: an old carved stone slab, 2.5×0.6 units, that rises and sinks: a worn top, a band
/// of carved spirals along its face and a few tufts of moss that have outlived its builders.
/// </summary>
public static class LiftPlatform
{
    private const int Width = 60, Height = 14;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var slab = new PieceLayer(Width, Height);
        Func<int, int, double> pitted = (x, y) => (Noise.Value(x, y, 307) - 0.5) * 0.18;
        slab.Shade(Box(1, 1, Width - 1, Height - 1, 2), PropColors.CarvedStone, 3, 0.05, pitted);

        // A recessed band across the face, with a spiral carved in each panel.
        slab.Flat(Box(3, 5, Width - 3, 6), PropColors.CarvedStone[1]);
        slab.Flat(Box(3, 11, Width - 3, 12), PropColors.CarvedStone[4]);
        for (int panel = 0; panel < 5; panel++)
        {
            double cx = 7 + (panel * 11.5);
            slab.Flat(Arc(cx, 8.5, 2.2, 1, 0, Math.PI * 1.6), PropColors.CarvedStone[1]);
            slab.Flat(Circle(cx, 8.5, 0.6), PropColors.CarvedStone[1]);
            if (panel < 4)
            {
                slab.Flat(Box(cx + 5, 6, cx + 6, 11), PropColors.CarvedStone[1]);
                slab.Flat(Box(cx + 6, 6, cx + 7, 11), PropColors.CarvedStone[4]);
            }
        }

        PropStrokes.Crack(slab.Canvas, 41, 1, 4, 1, 331);
        PropStrokes.Moss(slab.Canvas, 3, 12, 1, 2.5, 337);
        PropStrokes.Moss(slab.Canvas, 47, 53, 1, 2, 339);
        slab.CommitTo(canvas, Palette.Outline);
        return new PropSprite("liftPlatform", canvas, 30, 7,
            "Pivot is the slab's centre; the walkable top is row 1. Collider: box 2.5×0.58 at (0, 0).");
    }
}
