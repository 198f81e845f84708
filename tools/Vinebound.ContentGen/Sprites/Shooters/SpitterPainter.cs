using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Draws the poison frog: far legs, warty body with hot spots, venom sac, bulging glowing eye, near legs, the spit.</summary>
public static class SpitterPainter
{
    private const double GroundY = 31.5;
    private const double FarShade = -0.2;

    // The head rocks about the shoulder when the frog rears to spit.
    private const double NeckX = 30, NeckY = 17;

    private static int W => SpitterSheet.Layout.CellWidth;

    private static int H => SpitterSheet.Layout.CellHeight;

    public static Canvas Paint(SpitterPose pose)
    {
        var frame = new Canvas(W, H);
        var body = new Placement(0, 0, 0, 0, pose.BobY);
        var head = new Placement(NeckX, NeckY, pose.Rear, 0, pose.BobY);
        Limbs(frame, FarShade, 2.5, -1.5);
        Body(body, head, pose).CommitTo(frame, Palette.Outline);
        var eye = Eye(frame, head, pose);
        Limbs(frame, 0, 0, 0);
        if (pose.Spray > 0)
        {
            Spray(frame, pose.Spray);
        }

        Menace.Glow(frame, eye.X + 0.5, eye.Y + 0.5, pose.Flare);
        return frame;
    }

    /// <summary>The folded hind leg and the planted foreleg; the far pair is shifted and dimmed.</summary>
    private static void Limbs(Canvas frame, double bias, double dx, double dy)
    {
        var layer = new PieceLayer(W, H);
        layer.Shade(Ellipse(13 + dx, 24 + dy, 6.5, 5), ShooterPalette.FrogHide, 3, bias + 0.05);
        layer.Shade(Capsule(10 + dx, 29.6, 19 + dx, 30, 1.8, 1.3), ShooterPalette.FrogHide, 1.5, bias);
        layer.Shade(Capsule(32 + dx, 22 + dy, 33 + dx, 29.5, 2, 1.6), ShooterPalette.FrogHide, 1.5, bias);
        foreach (double toe in (double[])[-1.5, 1, 3.4])
        {
            layer.Shade(Circle(33 + dx + toe, 30.4, 1.2), EnemyPalette.Hot.Slice(1, 4), 1, bias + 0.1);
            layer.Shade(Circle(19.5 + dx + toe, 30.4, 1.1), EnemyPalette.Hot.Slice(1, 4), 1, bias + 0.1);
        }

        layer.Flat(Ellipse(13 + dx, 23 + dy, 3, 1.2).Intersect(Ellipse(13 + dx, 24 + dy, 6.5, 5)), EnemyPalette.Hot[2]);
        layer.CommitTo(frame, Palette.Outline);
    }

    private static PieceLayer Body(Placement body, Placement head, SpitterPose pose)
    {
        var layer = new PieceLayer(W, H);
        Sdf sac = head.Apply(Ellipse(34, 22.5, 4 + (pose.Sac * 2.6), 2.6 + (pose.Sac * 2.4)));
        layer.Shade(sac, ShooterPalette.Venom, 2.5, 0.05 + (pose.Sac * 0.1));
        Sdf trunk = body.Apply(Ellipse(21, 20, 13, 9));
        Sdf skull = head.Apply(SmoothUnion(Ellipse(33, 16.5, 7.5, 5.2), Ellipse(36, 19, 5.5, 3.2), 2));
        Sdf hide = SmoothUnion(trunk, skull, 3);
        layer.Shade(hide, ShooterPalette.FrogHide, 5, 0.06, (x, y) => Noise.Value(x / 2, y / 2, 181) > 0.8 ? 0.12 : 0);
        layer.Shade(hide.Intersect(body.Apply(Box(8, 23.5, 40, 32))), ShooterPalette.FrogBelly, 2, 0);

        // Poison marks: hot spots along the back and a glowing ridge stripe.
        foreach (var (x, y, r) in new[] { (14.0, 14.5, 1.6), (19.5, 12.6, 1.9), (25, 13.2, 1.4), (10.5, 19, 1.3), (17, 18, 1.2), (23, 17.5, 1.1) })
        {
            layer.Shade(body.Apply(Circle(x, y, r)).Intersect(hide), EnemyPalette.Hot.Slice(1, 4), 1, 0.1);
        }

        layer.Flat(head.Apply(Capsule(29, 11.8, 37, 13.2, 0.6)).Intersect(hide), EnemyPalette.Hot[3]);

        // The mouth: a long grim line, or a gaping maw ringed with little fangs.
        double gape = pose.Gape * 4;
        if (gape > 0.5)
        {
            layer.Shade(head.Apply(Polygon(30, 19, 42.5, 17.2, 42.5, 18 + gape, 31, 20.5)), EnemyPalette.Maw, 1.2, 0);
            var corner = head.Pixel((34, 18.4));
            Menace.Teeth(layer.Canvas, corner.X, corner.X + 7, corner.Y, true);
            Menace.Teeth(layer.Canvas, corner.X + 1, corner.X + 7, corner.Y + (int)Math.Round(gape * 0.8) + 1, false);
        }
        else
        {
            layer.Flat(head.Apply(Capsule(30, 19.6, 42, 18, 0.45)), Palette.Outline);
            var fang = head.Pixel((38, 19));
            layer.Canvas[fang.X, fang.Y] = Palette.Bone[4];
            layer.Canvas[fang.X + 2, fang.Y] = Palette.Bone[3];
        }

        return layer;
    }

    /// <summary>The bulging eye on top of the head with its glow, returning the eye's pixel.</summary>
    private static (int X, int Y) Eye(Canvas frame, Placement head, SpitterPose pose)
    {
        var layer = new PieceLayer(W, H);
        layer.Shade(head.Apply(Circle(33.5, 11.5, 3.6)), ShooterPalette.FrogHide, 2, 0.1);
        var eye = head.Pixel((34.2, 11.2));
        layer.Flat(head.Apply(Circle(34.6, 11.6, 2.2)), EnemyPalette.Hot[3]);
        Menace.Eye(layer, eye.X, eye.Y, pose.Flare);
        layer.CommitTo(frame, Palette.Outline);
        return eye;
    }

    /// <summary>A spray of venom droplets thrown forward from the mouth, spreading and thinning.</summary>
    private static void Spray(Canvas frame, double t)
    {
        var (mx, my) = SpitterSheet.Mouth;
        for (int i = 0; i < 5; i++)
        {
            double spread = (i - 2) * 0.7 * t;
            double dist = 1 + (t * 5) + (i % 2 * 1.5);
            double x = mx + dist, y = my + spread + (t * t * 2);
            Rgba c = i % 2 == 0 ? ShooterPalette.Venom[4] : Missiles.PoisonGlow;
            ShadedFill.Flat(frame, Circle(x, y, 1.3 - (t * 0.5)), c.WithAlpha(1 - (t * 0.5)), blend: true);
        }
    }
}
