using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Props;

/// <summary>floatingMelon: a ripe striped jungle melon with a leaf on its stalk, 0.7×0.6 units, bobbing in the river to be harvested.</summary>
public static class FloatingMelon
{
    private const int Width = 18, Height = 15;

    public static PropSprite Build()
    {
        var canvas = new Canvas(Width, Height);
        var melon = new PieceLayer(Width, Height);
        Sdf body = Ellipse(9, 9, 7.9, 5.2);
        melon.Shade(body, PropColors.Melon.Slice(2, 5), 4, 0.05);

        // Dark stripes run round the fruit from stalk to tail, narrowing toward its rim.
        Sdf stripes = (x, y) =>
        {
            double half = 7.9 * Math.Sqrt(Math.Max(0.02, 1 - Math.Pow((y - 9) / 5.2, 2)));
            return (Math.Sin(Math.Asin(Math.Clamp((x - 9) / half, -1, 1)) * 3.2) - 0.4) * -2;
        };
        melon.Shade(body.Intersect(stripes), PropColors.Melon.Slice(0, 3), 4, 0.05);
        melon.Dot(5, 6, Palette.White).Dot(6, 6, PropColors.Melon[5]).Dot(4, 7, PropColors.Melon[5]);
        melon.CommitTo(canvas, Palette.Outline);

        var stalk = new PieceLayer(Width, Height);
        stalk.Shade(Capsule(9.5, 4.5, 10.5, 2.2, 0.7), Palette.Wood.Slice(1, 4), 0.8, 0.1);
        stalk.Shade(Union(Capsule(11, 3, 13.5, 1.9, 0.5, 1.3), Capsule(13.5, 1.9, 16, 2.8, 1.3, 0.4)), Palette.Leaf, 1, 0.1);
        stalk.CommitTo(canvas, Palette.Outline);
        return new PropSprite("floatingMelon", canvas, 9, 9,
            "Pivot is the fruit's centre; float it with about a third under the surface. Collider: trigger circle r 0.3 at (0, 0) to harvest.");
    }
}
