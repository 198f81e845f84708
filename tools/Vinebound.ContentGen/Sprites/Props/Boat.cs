using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>
/// boat: a dugout canoe facing right, 3.5×0.8 units: one hollowed trunk with a raised, carved bow,
/// a painted band along its side and the dark hollow showing over the near rim. A second sprite,
/// boatFront, is the near hull alone, to draw over the explorer so his feet sit inside.
/// </summary>
public static class Boat
{
    private const int Width = 84, Height = 20;

    // Rim row of the near side; the floor the explorer stands on is four rows under it.
    private const double Rim = 7;

    public static IEnumerable<PropSprite> Build()
    {
        const string Pivot = "Pivot is the middle of the picture (42, 10).";
        yield return new PropSprite("boat", Paint(withHollow: true), 42, 10,
            $"{Pivot} Faces right. Stand the explorer on the floor 1 px under the pivot. Colliders: floor box 3×0.4 at (0, -0.24), "
            + "stern wall box 0.3×0.6 at (-1.55, 0.1), bow wall box 0.3×0.7 at (1.55, 0.15).");
        yield return new PropSprite("boatFront", Paint(withHollow: false), 42, 10,
            $"{Pivot} The near hull without the hollow; draw it as a child in front of the explorer so his feet are hidden in the boat.");
    }

    private static Canvas Paint(bool withHollow)
    {
        var canvas = new Canvas(Width, Height);
        if (withHollow)
        {
            var hollow = new PieceLayer(Width, Height);
            hollow.Shade(Ellipse(42, Rim + 0.5, 33, 3.2), Palette.Wood.Slice(0, 2), 2, -0.1);
            hollow.Shade(Ellipse(44, Rim - 1.5, 26, 1.4), Palette.Wood.Slice(1, 3), 1, 0.1);
            hollow.CommitTo(canvas, Palette.Outline);
        }

        var hull = new PieceLayer(Width, Height);
        Sdf body = Ellipse(42, 1, 40, 17.5).Intersect(Box(0, Rim, Width, Height));
        Sdf bow = Polygon(66, Rim, 78, 3, 82.5, 1.2, 80, 8, 74, 14);
        Sdf stern = Polygon(2, 4.5, 12, Rim, 12, 12, 5, 9);
        hull.Shade(SmoothUnion(body, Union(bow, stern), 3), Palette.Wood, 5, 0, PropStrokes.Grain(401));

        // The rim catches the light; a band of painted zigzags runs along the side.
        for (int x = 4; x < 81; x++)
        {
            hull.Dot(x, (int)Rim, Palette.Wood[5]).Dot(x, (int)Rim + 1, Palette.Wood[4]);
        }

        for (int x = 12; x < 72; x++)
        {
            int zig = (int)Math.Abs(((x % 6) - 3) * 0.67);
            hull.Dot(x, 11 + zig, Palette.Khaki[4]).Dot(x, 10, Palette.Wood[1]).Dot(x, 14, Palette.Wood[1]);
        }

        hull.Flat(Arc(77.5, 5.5, 1.6, 0.9, 0, Math.PI * 1.5), Palette.Wood[1]);
        hull.CommitTo(canvas, Palette.Outline);
        return canvas;
    }
}
