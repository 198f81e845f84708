using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Boss;

/// <summary>
/// The carved stone mask under two great horns: a scowling brow over molten eyes, war paint, and a
/// hinged jaw of stone fangs that drops open to breathe fire.
/// </summary>
public static class BossHead
{
    // The neck the head nods about and the jaw's hinge, in the upright body's pixels.
    private static readonly (double X, double Y) Neck = (64, 46);
    private static readonly (double X, double Y) Hinge = (67, 52);

    // The head juts forward of the near shoulder so the arm never hides the face, px.
    private static readonly (double X, double Y) HeadShift = (8, -1);

    // How far the jaw drops when fully open, radians.
    private const double JawSwing = 0.55;

    /// <summary>Paints the head onto the frame; returns the eyes' glow centres and strengths.</summary>
    public static List<(double X, double Y, double Strength)> Paint(Canvas frame, Placement body, BossPose pose)
    {
        var head = new Placement(Neck.X, Neck.Y, pose.HeadTilt, HeadShift.X, HeadShift.Y);
        Func<Sdf, Sdf> place = body.After(head);
        (double X, double Y) At((double X, double Y) p) => body.Map(head.Map(p));
        int w = frame.Width, h = frame.Height;

        Horn(w, h, place, [(61, 36), (50, 30), (45, 19), (50, 8)], -0.2).CommitTo(frame, Palette.Outline);

        var jaw = new PieceLayer(w, h);
        var hinge = new Placement(Hinge.X, Hinge.Y, pose.Jaw * JawSwing);
        Func<Sdf, Sdf> jawPlace = s => place(hinge.Apply(s));
        // The throat shows in the wedge between the snout and the dropped jaw.
        jaw.Shade(place(Box(64, 48, 87, 53.5)).Union2(jawPlace(Box(64, 48, 87, 53.5))), EnemyPalette.Maw, 2, -0.1);
        jaw.Shade(jawPlace(Box(61, 53, 86, 60, 3)), BossPalette.Mask, 3, -0.05);
        for (int i = 0; i < 4; i++)
        {
            double x = 72 + (i * 3.8);
            jaw.Shade(jawPlace(Polygon(x - 1.4, 53.5, x + 1.4, 53.5, x, 49.5 - (i % 2))), Palette.Bone, 1, 0.15);
        }

        jaw.CommitTo(frame, Palette.Outline);

        var mask = new PieceLayer(w, h);
        Sdf face = SmoothUnion(Box(59, 30, 82, 52, 7), Box(68, 40, 89, 52, 3), 3);
        mask.Shade(place(face), BossPalette.Mask, 5, 0.02, BossMarks.Grain(61));
        for (int i = 0; i < 5; i++)
        {
            double x = 70.5 + (i * 3.8);
            mask.Shade(place(Polygon(x - 1.5, 51, x + 1.5, 51, x, 55.5 + (i % 2))), Palette.Bone, 1, 0.15);
        }

        // Brow ridge slanting down toward the snout: the scowl every enemy shares, carved in stone.
        mask.Shade(place(Capsule(64, 37.5, 84, 42, 2.6, 2)), BossPalette.Mask.Slice(2, 5), 1.5, 0.1);
        mask.Flat(place(Capsule(67, 41, 84, 44.6, 0.7)), Palette.Outline);
        mask.Flat(place(Capsule(72, 33, 73.5, 38, 0.9)), EnemyPalette.Hot[2]);
        mask.Flat(place(Union(Capsule(77, 46.5, 75.5, 50.5, 0.8), Capsule(80.5, 46.5, 79, 50.5, 0.8))), EnemyPalette.Hot[1]);
        mask.Flat(place(Ellipse(86, 45.5, 1.2, 1)), Palette.Outline);

        var near = At((77, 44));
        var far = At((68.5, 42.5));
        bool flare = pose.Heat > 0.5 || pose.Jaw > 0.5;
        Eye(mask.Canvas, (int)far.X, (int)far.Y, 3, pose.Heat, flare);
        Eye(mask.Canvas, (int)near.X, (int)near.Y, 5, pose.Heat, flare);
        mask.CommitTo(frame, Palette.Outline);

        Horn(w, h, place, [(68, 35), (60, 27), (58, 15), (65, 5)], 0.02).CommitTo(frame, Palette.Outline);
        double strength = pose.Heat < 0 ? 0.35 : flare ? 1.25 : 1;
        return [(near.X + 2.5, near.Y + 1, strength), (far.X + 1.5, far.Y + 1, strength * 0.7)];
    }

    /// <summary>The front of the mouth, where the fire leaves it.</summary>
    public static (double X, double Y) Maw(Placement body, BossPose pose)
    {
        var head = new Placement(Neck.X, Neck.Y, pose.HeadTilt, HeadShift.X, HeadShift.Y);
        return body.Map(head.Map((86, 54 + (pose.Jaw * 3))));
    }

    private static PieceLayer Horn(int w, int h, Func<Sdf, Sdf> place, (double X, double Y)[] path, double bias)
    {
        var layer = new PieceLayer(w, h);
        double[] radius = [5.2, 4.2, 2.8, 0.7];
        for (int i = 0; i < path.Length - 1; i++)
        {
            Sdf piece = place(Capsule(path[i].X, path[i].Y, path[i + 1].X, path[i + 1].Y, radius[i], radius[i + 1]));
            layer.Shade(piece, BossPalette.Horn, 2.5, bias - (i * 0.06));
        }

        // Growth rings round the root of the horn.
        for (int r = 0; r < 3; r++)
        {
            var a = path[0];
            var b = path[1];
            double t = 0.2 + (r * 0.22);
            double x = a.X + ((b.X - a.X) * t), y = a.Y + ((b.Y - a.Y) * t);
            layer.Flat(place(Capsule(x - 3, y - 2.5, x + 3, y + 2.5, 0.45)).Intersect(place(Capsule(a.X, a.Y, b.X, b.Y, radius[0] - 0.6, radius[1] - 0.6))), BossPalette.Horn[1]);
        }

        return layer;
    }

    /// <summary>A molten slit eye <paramref name="width"/> px wide: white-hot core, orange rim, a hot drip under it.</summary>
    private static void Eye(Canvas c, int x, int y, int width, double heat, bool flare)
    {
        Ramp hot = EnemyPalette.Hot;
        for (int i = 0; i < width; i++)
        {
            bool rim = i == 0 || i == width - 1;
            Rgba core = heat < 0 ? hot[2] : flare ? Palette.White : EnemyPalette.EyeCore;
            c[x + i, y] = rim ? (heat < 0 ? hot[1] : EnemyPalette.EyeRim) : core;
            c[x + i, y + 1] = heat < 0 ? hot[0] : rim ? hot[2] : hot[3];
        }

        c[x + width - 2, y - 1] = heat < 0 ? hot[1] : EnemyPalette.EyeRim;
    }
}
