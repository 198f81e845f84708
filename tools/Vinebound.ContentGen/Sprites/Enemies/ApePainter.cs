/*
 * Turns one QuadPose into a finished ape cell. The torso, head and limb roots go through a shared
 * Placement, so they pitch and bob together, while fists and feet are given in cell coordinates
 * and stay where the pose puts them. Arm and Leg ask Limb.Solve for the joint between the two
 * ends. Each part is committed in depth order, and ApeHead returns the eye pixel that the closing
 * glow needs.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Draws the ape: far arm and leg, hunched body with its grey saddle, near leg and arm, then the head over all.</summary>
public static class ApePainter
{
    private const double UpperArm = 9, Forearm = 9, Thigh = 6.5, Shin = 6.5;
    /// <summary>
    /// Added to the shading of the far limbs to darken them, so they read as behind the near pair.
    /// </summary>
    private const double FarShade = -0.2;

    // The body pivots at the hips, so rearing up lifts the shoulders and head over the legs.
    private const double HipX = 18, HipY = 33;

    public static Canvas Paint(QuadPose pose)
    {
        int w = ApeSheet.Layout.CellWidth, h = ApeSheet.Layout.CellHeight;
        var frame = new Canvas(w, h);
        var body = new Placement(HipX, HipY, pose.Pitch, 0, pose.BobY);
        if (pose.Strike)
        {
            // The arc is centred on the shoulder after pitch and bob, and goes down before any
            // limb so the ape covers its inner part.
            var shoulder = body.Map((32, 23));
            Menace.Smear(frame, Arc(shoulder.X, shoulder.Y, 17, 6, -1.6, 0.7));
        }

        Arm(body.Map((29, 21.5)), pose.FrontFar, FarShade).CommitTo(frame, Palette.Outline);
        Leg(body.Map((16.5, 32)), pose.HindFar, FarShade).CommitTo(frame, Palette.Outline);
        Torso(body).CommitTo(frame, Palette.Outline);
        Leg(body.Map((19.5, 34)), pose.HindNear, 0).CommitTo(frame, Palette.Outline);
        Arm(body.Map((33, 24)), pose.FrontNear, 0).CommitTo(frame, Palette.Outline);
        // A jaw above 0.6 makes the eye flare. The slam's jaws of 1, 1 and 0.7 pass; its last
        // frame at 0.5 and the walk, which peaks at 0.35, do not.
        var eye = ApeHead.Paint(frame, body, pose.Jaw, pose.Jaw > 0.6);
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Jaw > 0.6);
        return frame;
    }

    private static PieceLayer Arm((double X, double Y) shoulder, (double X, double Y) fist, double bias)
    {
        var layer = new PieceLayer(ApeSheet.Layout.CellWidth, ApeSheet.Layout.CellHeight);
        // Aims two pixels above the fist point because the hand is a circle of radius 3.2. It is
        // drawn at the solved end, not the requested point, so it stays joined to the forearm.
        var (elbow, end) = Limb.Solve(shoulder, (fist.X, fist.Y - 2), UpperArm, Forearm, false);
        layer.Shade(Capsule(shoulder.X, shoulder.Y, elbow.X, elbow.Y, 4.4, 3.2), EnemyPalette.ApeFur, 3, bias + 0.04);
        layer.Shade(Capsule(elbow.X, elbow.Y, end.X, end.Y, 3.2, 3.4), EnemyPalette.ApeFur, 2.5, bias);
        layer.Shade(Circle(end.X, end.Y, 3.2), Palette.Leather, 2, bias + 0.05);
        return layer;
    }

    private static PieceLayer Leg((double X, double Y) hip, (double X, double Y) foot, double bias)
    {
        var layer = new PieceLayer(ApeSheet.Layout.CellWidth, ApeSheet.Layout.CellHeight);
        var (knee, ankle) = Limb.Solve(hip, (foot.X, foot.Y - 1.2), Thigh, Shin);
        layer.Shade(Capsule(hip.X, hip.Y, knee.X, knee.Y, 4.4, 3.2), EnemyPalette.ApeFur, 3, bias);
        layer.Shade(Capsule(knee.X, knee.Y, ankle.X, ankle.Y, 3.0, 2.4), EnemyPalette.ApeFur, 2, bias);
        // Reaches 3.4 ahead of the ankle but 2.4 behind, so the toes point right.
        layer.Shade(Box(ankle.X - 2.4, ankle.Y - 0.8, ankle.X + 3.4, ankle.Y + 2.2, 1), Palette.Leather, 1.2, bias);
        return layer;
    }

    private static PieceLayer Torso(Placement body)
    {
        var layer = new PieceLayer(ApeSheet.Layout.CellWidth, ApeSheet.Layout.CellHeight);
        Sdf torso = body.Apply(SmoothUnion(Ellipse(29.5, 24, 10.5, 9.5), Ellipse(18, 31, 8.5, 7.5), 5));
        // Halving y makes the noise change more slowly downwards than across, giving vertical fur
        // streaks.
        layer.Shade(torso, EnemyPalette.ApeFur, 6, 0.06, (x, y) => (Noise.Value(x, y / 2, 53) - 0.5) * 0.14);

        // The grey saddle across the back marks an old, dangerous male.
        Sdf saddle = torso.Intersect(body.Apply(Ellipse(21, 22, 9, 6)));
        layer.Shade(saddle, Palette.Stone.Slice(0, 3), 3, 0.1, (x, y) => (Noise.Value(x, y / 2, 59) - 0.5) * 0.2);
        return layer;
    }
}
