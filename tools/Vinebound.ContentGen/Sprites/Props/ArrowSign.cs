using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>arrowSign: a weathered board cut as an arrow pointing right, nailed to a short post, 1×0.8 units; scenery.</summary>
public static class ArrowSign
{
    private const int Width = 24, Height = 20;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var post = new PieceLayer(Width, Height);
        post.Shade(Box(8, 6, 12, Height), Palette.Wood.Slice(0, 4), 1.5, 0, PropStrokes.Grain(433));
        post.Shade(Box(4, Height - 3, 16, Height, 1), Palette.Leaf, 1.5, 0.05);
        post.CommitTo(canvas, Palette.Outline);

        var board = new PieceLayer(Width, Height);
        Sdf arrow = Polygon(1.5, 3.5, 15, 3.5, 15, 1, 22.5, 7, 15, 13, 15, 10.5, 1.5, 10.5);
        board.Shade(arrow, Palette.Wood, 2.5, 0.12, PropStrokes.Grain(439));

        // A carved arrow echoes the board's shape; a vine tendril has found the post.
        board.Flat(Box(4, 6.5, 14, 7.5), Palette.Wood[1]);
        board.Flat(Polygon(13, 4.5, 17.5, 7, 13, 9.5), Palette.Wood[1]);
        board.Dot(4, 5, Palette.Metal[3]).Dot(4, 9, Palette.Metal[1]);
        board.CommitTo(canvas, Palette.Outline);
        foreach (var (x, y) in new[] { (12, 12), (13, 13), (13, 14), (12, 15), (12, 16), (13, 17) })
        {
            canvas[x, y] = Palette.Leaf[3];
        }

        canvas[14, 13] = Palette.Leaf[4];
        return new PropSprite("arrowSign", canvas, 10, 20,
            "Pivot is the foot of the post; it points right, flip it to point left. Scenery: no collider.");
    }
}
