/*
 * Turns a pose into one finished cell. PlayerRig supplies the joint positions, two nested
 * transforms place the shapes, and each body part is painted in its own layer and committed with
 * an outline. The commit order is the depth order, so moving a line changes which part covers
 * which.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites;

/// <summary>Draws the explorer for one pose: far limbs first, then legs, torso, head and near arm.</summary>
public static class PlayerPainter
{
    /// <summary>
    /// PlayerHead sizes its layer from these constants too, while poses and shapes use fixed cell
    /// pixels, so a new size does not rescale the figure.
    /// </summary>
    public const int CellWidth = 32;
    public const int CellHeight = 40;

    // Far-side limbs sit in shade so the near ones read in front.
    private const double FarShade = -0.14;

    public static Canvas Paint(PlayerPose pose)
    {
        var rig = new PlayerRig(pose);
        var frame = new Canvas(CellWidth, CellHeight);
        // Applies the knock-over to the whole figure: rotation about the pivot first, then the
        // shift.
        Sdf World(Sdf s) => s.Rotate(pose.Pivot.X, pose.Pivot.Y, pose.Rotation).Offset(pose.Shift.X, pose.Shift.Y);
        // Lean and bob come before World and affect only the upper body. The legs go through World
        // alone, which keeps the feet planted while the torso breathes or leans.
        Sdf Body(Sdf s) => World(s.Rotate(PlayerRig.HipX, PlayerRig.HipY, pose.Lean).Offset(0, pose.BobY));

        Arm(rig.BackShoulder, rig.BackElbow, rig.BackHand, Body, FarShade).CommitTo(frame, Palette.Outline);
        Leg(rig.Hip, rig.BackKnee, rig.BackAnkle, pose.BackToe, World, FarShade).CommitTo(frame, Palette.Outline);
        Leg(rig.Hip, rig.FrontKnee, rig.FrontAnkle, pose.FrontToe, World, 0).CommitTo(frame, Palette.Outline);
        PlayerTorso.Paint(pose, Body).CommitTo(frame, Palette.Outline);
        PlayerHead.Paint(pose, Body).CommitTo(frame, Palette.Outline);
        // PlayerHead.Paint leaves the hat off when LooseHat is set, so the hat is drawn either
        // there or here. It bypasses Body and World, so its position is in plain cell pixels
        // whatever the body's rotation.
        if (pose.LooseHat is { } hat)
        {
            var layer = new PieceLayer(CellWidth, CellHeight);
            // Spinning about the hat's centre before moving that centre to the target keeps the
            // angle from changing where it lands; a target of (25, 7) means an offset of (7.8,
            // -1.6).
            PlayerHead.Hat(layer, s => s.Rotate(PlayerHead.HatCentre.X, PlayerHead.HatCentre.Y, hat.Angle)
                .Offset(hat.X - PlayerHead.HatCentre.X, hat.Y - PlayerHead.HatCentre.Y));
            layer.CommitTo(frame, Palette.Outline);
        }

        // The near arm comes last so that it passes in front of torso, head and hat.
        Arm(rig.FrontShoulder, rig.FrontElbow, rig.FrontHand, Body, 0).CommitTo(frame, Palette.Outline);
        return frame;
    }

    private static PieceLayer Arm((double X, double Y) shoulder, (double X, double Y) elbow, (double X, double Y) hand, Func<Sdf, Sdf> body, double bias)
    {
        var layer = new PieceLayer(CellWidth, CellHeight);
        layer.Shade(body(Capsule(shoulder.X, shoulder.Y, elbow.X, elbow.Y, 1.7, 1.5)), Palette.Shirt, 2, bias);
        layer.Shade(body(Capsule(elbow.X, elbow.Y, hand.X, hand.Y, 1.35, 1.25)), Palette.Skin, 1.5, bias);
        layer.Shade(body(Circle(hand.X, hand.Y, 1.75)), Palette.Skin, 1.6, bias + 0.05);
        return layer;
    }

    private static PieceLayer Leg((double X, double Y) hip, (double X, double Y) knee, (double X, double Y) ankle, double toe, Func<Sdf, Sdf> world, double bias)
    {
        var layer = new PieceLayer(CellWidth, CellHeight);
        layer.Shade(world(Capsule(hip.X, hip.Y, knee.X, knee.Y, 2.2, 1.9)), Palette.Trousers, 2, bias);
        layer.Shade(world(Capsule(knee.X, knee.Y, ankle.X, ankle.Y - 0.5, 1.9, 1.7)), Palette.Trousers, 2, bias);

        // Boot: a cuffed shaft over the ankle and a flat sole, pitched about the ankle for toe-off.
        Sdf shaft = Box(ankle.X - 2.0, ankle.Y - 1.8, ankle.X + 1.9, ankle.Y + 1.5, 0.8);
        // The sole lies 3.5 below the ankle, so a planted ankle at 36.5 puts it at 40, the bottom
        // of the cell. The box reaches further toward +x, which makes the toe.
        Sdf foot = Box(ankle.X - 2.0, ankle.Y + 0.4, ankle.X + 3.4, ankle.Y + 3.5, 1.2);
        Sdf boot = Union(shaft, foot).Rotate(ankle.X, ankle.Y, toe);
        layer.Shade(world(boot), Palette.Leather, 1.6, bias + 0.05);
        Sdf sole = Box(ankle.X - 2.0, ankle.Y + 2.6, ankle.X + 3.4, ankle.Y + 3.5).Rotate(ankle.X, ankle.Y, toe);
        // Clipping to the boot keeps the square sole strip inside the boot's rounded corners.
        layer.Flat(world(sole).Intersect(world(boot)), Palette.Leather[0]);
        Sdf cuff = Box(ankle.X - 2.0, ankle.Y - 1.8, ankle.X + 1.9, ankle.Y - 0.9).Rotate(ankle.X, ankle.Y, toe);
        layer.Shade(world(cuff), Palette.Leather.Slice(1, 3), 1, bias + 0.15);
        return layer;
    }
}
