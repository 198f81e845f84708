/*
 * Turns one BrutePose into a finished cell. The arms, club, torso and head are laid out in an
 * upright upper-body frame and go through one Placement that leans them about the hip, while the
 * legs are solved directly in cell pixels so the feet can hold the ground. Arm and club joints are
 * worked out first because the smear, the club and the near arm share them. The body parts are
 * shaded on layers of their own and committed with an outline; later commits cover earlier ones,
 * so the order of calls in Paint is the depth order.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Draws the club warrior: far arm and legs, hunched torso, club, head, then the near arm over all.</summary>
public static class BrutePainter
{
    public const double HipX = 27, HipY = 38;
    public const double GroundY = 52.6;

    /// <summary>
    /// The leg bones span 8 + 7.8 = 15.8 px and the resting hip stands 52.6 - 38 = 14.6 px above
    /// GroundY, so the knee keeps a little bend. A longer stride or a higher hip uses up that
    /// slack.
    /// </summary>
    private const double Thigh = 8, Shin = 7.8, UpperArm = 6.6, Forearm = 6.2, ClubLength = 16;
    private const double FarShade = -0.16;

    // The rig is laid out for a 56 px cell; the sheet's cell adds this much sky for the raised club.
    private const double Headroom = 8;

    private static readonly (double X, double Y) FrontShoulder = (33.5, 21.5);
    private static readonly (double X, double Y) BackShoulder = (22, 21);

    public static Canvas Paint(BrutePose pose)
    {
        var frame = new Canvas(BruteSheet.Layout.CellWidth, BruteSheet.Layout.CellHeight);
        // The raised club shows why Headroom is needed: before the lean, its head is centred near
        // y = -0.1 with a radius of 4.3, which would be cut off without the extra 8 px.
        var body = new Placement(HipX, HipY, pose.Lean, 0, pose.BobY + Headroom);
        // This is where the body placement puts its pivot, so the legs stay joined to the torso at
        // any lean or bob.
        var hip = (HipX, HipY + pose.BobY + Headroom);
        var (elbow, hand) = Arm(FrontShoulder, pose.ClubArm, pose.ClubElbow);
        var clubEnd = Limb.Along(hand, pose.ClubAngle, ClubLength);
        if (pose.Smear is { } sweep)
        {
            // The reach is measured before the lean is applied, and the arc then goes through the
            // same placement as the club, so the two stay aligned. In the smash frame it is about
            // 28.3, giving an arc radius of 25.3.
            double reach = Math.Sqrt(Math.Pow(clubEnd.X - FrontShoulder.X, 2) + Math.Pow(clubEnd.Y - FrontShoulder.Y, 2));
            Menace.Smear(frame, body.Apply(Arc(FrontShoulder.X, FrontShoulder.Y, reach - 3, 6, sweep.From, sweep.To)));
        }

        var (backElbow, backHand) = Arm(BackShoulder, pose.BackArm, pose.BackElbow);
        ArmLayer(BackShoulder, backElbow, backHand, body, FarShade).CommitTo(frame, Palette.Outline);
        // Feet get Headroom but neither BobY nor Lean: the hip sinks and rises over planted feet,
        // and the knee takes up the difference.
        LegLayer(hip, (pose.BackFoot.X, pose.BackFoot.Y + Headroom), FarShade).CommitTo(frame, Palette.Outline);
        LegLayer(hip, (pose.FrontFoot.X, pose.FrontFoot.Y + Headroom), 0).CommitTo(frame, Palette.Outline);
        BruteBody.Torso(frame.Width, frame.Height, body).CommitTo(frame, Palette.Outline);
        var eye = BruteBody.Head(frame.Width, frame.Height, body, pose.Roar, out PieceLayer head);
        head.CommitTo(frame, Palette.Outline);
        ClubLayer(hand, clubEnd, body, frame.Width, frame.Height).CommitTo(frame, Palette.Outline);
        ArmLayer(FrontShoulder, elbow, hand, body, 0).CommitTo(frame, Palette.Outline);
        // The glow comes after the near arm and club so that no later layer covers it.
        Menace.Glow(frame, eye.X + 1, eye.Y + 0.5, pose.Roar);
        return frame;
    }

    private static ((double X, double Y) Elbow, (double X, double Y) Hand) Arm((double X, double Y) shoulder, double swing, double bend)
    {
        // Angles start at straight down, so sine drives x and cosine drives y. With swing 0.55 and
        // bend 1.1 from (33.5, 21.5), the elbow lands near (36.9, 27.1) and the hand near (43.1,
        // 26.6), a forearm held almost level.
        var elbow = (shoulder.X + (Math.Sin(swing) * UpperArm), shoulder.Y + (Math.Cos(swing) * UpperArm));
        var hand = (elbow.Item1 + (Math.Sin(swing + bend) * Forearm), elbow.Item2 + (Math.Cos(swing + bend) * Forearm));
        return (elbow, hand);
    }

    private static PieceLayer ArmLayer((double X, double Y) s, (double X, double Y) e, (double X, double Y) h, Placement body, double bias)
    {
        var layer = new PieceLayer(BruteSheet.Layout.CellWidth, BruteSheet.Layout.CellHeight);
        layer.Shade(body.Apply(Capsule(s.X, s.Y, e.X, e.Y, 3.6, 2.9)), EnemyPalette.DuskSkin, 3, bias + 0.05);
        layer.Shade(body.Apply(Capsule(e.X, e.Y, h.X, h.Y, 2.9, 2.4)), EnemyPalette.DuskSkin, 2.5, bias);

        // A bone cuff at the wrist and a big fist.
        var cuff = Limb.Along(e, Math.Atan2(h.Y - e.Y, h.X - e.X), Forearm * 0.7);
        layer.Shade(body.Apply(Circle(cuff.Item1, cuff.Item2, 2.7)), Palette.Bone, 1.2, bias);
        layer.Shade(body.Apply(Circle(h.X, h.Y, 2.9)), EnemyPalette.DuskSkin, 2, bias + 0.08);
        return layer;
    }

    private static PieceLayer LegLayer((double X, double Y) hip, (double X, double Y) foot, double bias)
    {
        // Hip and foot already include Headroom, so these shapes must not pass through the body
        // placement, which would shift them a second time.
        var layer = new PieceLayer(BruteSheet.Layout.CellWidth, BruteSheet.Layout.CellHeight);
        var (knee, ankle) = Limb.Solve(hip, foot, Thigh, Shin);
        layer.Shade(Capsule(hip.X, hip.Y, knee.X, knee.Y, 4.0, 3.4), EnemyPalette.DuskSkin, 3, bias);
        layer.Shade(Capsule(knee.X, knee.Y, ankle.X, ankle.Y, 3.2, 2.6), EnemyPalette.DuskSkin, 2.5, bias);

        // Wrapped shin and a bare, splayed foot flat on the ground.
        layer.Shade(Capsule(knee.X, knee.Y + 2, ankle.X, ankle.Y - 1, 2.9, 2.5), Palette.Leather, 1.5, bias + 0.1);
        // The sole ends 3.4 px under the ankle. For an ankle on GroundY that is 52.6 + 8 + 3.4 =
        // 64, the bottom edge of the cell.
        layer.Shade(Box(ankle.X - 2.6, ankle.Y - 0.6, ankle.X + 4.4, ankle.Y + 3.4, 1.4), EnemyPalette.DuskSkin, 1.5, bias + 0.05);
        return layer;
    }

    private static PieceLayer ClubLayer((double X, double Y) hand, (double X, double Y) end, Placement body, int w, int h)
    {
        var layer = new PieceLayer(w, h);
        double a = Math.Atan2(end.Y - hand.Y, end.X - hand.X);
        // The handle starts 3 px behind the hand, so the fist drawn later closes around it instead
        // of sitting at its end.
        var butt = Limb.Along(hand, a + Math.PI, 3);
        layer.Shade(body.Apply(Capsule(butt.Item1, butt.Item2, end.X, end.Y, 1.4, 3.4)), Palette.Wood, 2, 0.05);
        layer.Shade(body.Apply(Circle(end.X, end.Y, 4.3)), Palette.Wood, 3, 0.05);

        // Bone spikes along the club head, angled the way it swings.
        for (int i = 0; i < 3; i++)
        {
            // Roots fall 12, 14.2 and 16.4 px from the hand, around the head's centre at 16, and
            // the sides alternate. Each spike is 5.4 px long so that it clears the head's 4.3
            // radius.
            double along = ClubLength - 4 + (i * 2.2);
            double side = (i % 2 == 0 ? 1 : -1) * Math.PI / 2;
            var root = Limb.Along(hand, a, along);
            var tip = Limb.Along(root, a + side, 5.4);
            layer.Shade(body.Apply(Capsule(root.Item1, root.Item2, tip.Item1, tip.Item2, 1.3, 0.3)), Palette.Bone, 1, 0.1);
        }

        var spike = Limb.Along(end, a, 5);
        layer.Shade(body.Apply(Capsule(end.X, end.Y, spike.Item1, spike.Item2, 1.3, 0.3)), Palette.Bone, 1, 0.1);
        return layer;
    }
}
