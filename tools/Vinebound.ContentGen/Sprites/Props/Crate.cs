using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>crate: a breakable wooden box, 1×1 unit: a frame of boards with a diagonal brace and iron corners.</summary>
public static class Crate
{
    private const int Size = 24;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Size, Size);
        var box = new PieceLayer(Size, Size);
        box.Shade(Box(1, 1, Size - 1, Size - 1, 1), Palette.Wood.Slice(1, 4), 3, -0.05, PropStrokes.Grain(451));

        // Boards behind the frame run across; their seams are dark lines.
        foreach (int y in new[] { 8, 15 })
        {
            box.Flat(Box(4, y, Size - 4, y + 1), Palette.Wood[0]);
        }

        Sdf frame = Box(1, 1, Size - 1, Size - 1, 1).Subtract(Box(4, 4, Size - 4, Size - 4));
        box.Shade(frame, Palette.Wood, 2, 0.12, PropStrokes.Grain(457));
        box.Shade(Capsule(5, Size - 5.5, Size - 5, 5.5, 1.6).Intersect(Box(4, 4, Size - 4, Size - 4)), Palette.Wood, 1.6, 0.08);
        foreach (var (x, y) in new[] { (1.0, 1.0), (Size - 5.0, 1.0), (1.0, Size - 5.0), (Size - 5.0, Size - 5.0) })
        {
            box.Shade(Box(x, y, x + 4, y + 4, 0.5), Palette.Metal, 1.2, 0.05);
            box.Dot((int)x + 2, (int)y + 2, Palette.Metal[0]);
        }

        box.CommitTo(canvas, Palette.Outline);
        return new PropSprite("crate", canvas, 12, 12, "Pivot is the centre. Collider: box 1×1 at (0, 0).");
    }
}
