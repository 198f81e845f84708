using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Shirt, open vest, belt and the red neck scarf whose tail shows speed and fall.</summary>
public static class PlayerTorso
{
    // Upper-body box in local pixels (left, top, right, bottom).
    private const double Left = 12.0, Top = 19.0, Right = 21.0, Bottom = 29.5;

    // Where the vest opens to show the shirt front.
    private const double VestEdge = 19.5;

    public static PieceLayer Paint(PlayerPose pose, Func<Sdf, Sdf> body)
    {
        var layer = new PieceLayer(PlayerPainter.CellWidth, PlayerPainter.CellHeight);
        Sdf torso = body(Box(Left, Top, Right, Bottom, 3));
        layer.Shade(torso, Palette.Shirt, 3);

        Sdf vest = torso.Intersect(body(Box(Left - 1, Top - 1, VestEdge, Bottom - 1.5)));
        layer.Shade(vest, Palette.Vest, 3, 0.02);
        Sdf pocket = body(Box(15.2, 23.2, 17.6, 25.2, 0.4));
        layer.Flat(pocket.Intersect(vest), Palette.Vest[1]);
        Sdf flap = body(Box(15.2, 23.2, 17.6, 24.0));
        layer.Flat(flap.Intersect(vest), Palette.Vest[3]);

        Sdf belt = torso.Intersect(body(Box(Left - 1, 26.4, Right + 1, 28.2)));
        layer.Shade(belt, Palette.Leather, 1, 0.1);
        layer.Shade(body(Box(18.8, 26.4, 20.8, 28.2)).Intersect(torso), Palette.Gold, 1, 0.1);

        // Scarf knot at the collar and a tail streaming back at the pose's angle.
        double lift = pose.ScarfLift;
        double tx = 12.9 - (Math.Cos(lift) * 4.0), ty = 19.9 - (Math.Sin(lift) * 4.0);
        layer.Shade(body(Capsule(13.2, 19.8, tx, ty, 1.1, 0.75)), Palette.Red, 1.2, -0.08);
        layer.Shade(body(Capsule(12.6, 19.2, 20.4, 19.4, 1.55)), Palette.Red, 1.4, 0.05);
        return layer;
    }
}
