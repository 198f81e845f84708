/*
 * Paints a walking figure for one phase of the step cycle, given in radians. Paint works out the
 * body's bob, the spear's line and both foot positions from that phase, then commits one layer per
 * part from back to front, so later parts cover earlier ones. Foot gives the ankle target, Reach
 * limits a target to the limb's length and Joint finds the knee or elbow. Nothing is kept between
 * calls, so a pose depends on its phase alone.
 */
using Vinebound.ContentGen.Imaging;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Creatures;

/// <summary>Draws one walk frame of the hunter: far limbs, legs, body, masked head, spear, near arm.</summary>
public static class HunterPainter
{
    private const int Width = HunterSheet.Width, Height = HunterSheet.Height;

    // Limb lengths and the walk, in pixels.
    private const double Thigh = 9.2, Shin = 9.0, UpperArm = 5.4, Forearm = 5.2;
    /// <summary>
    /// AnkleY plus the 2.6 px that Leg draws below the ankle makes 48, the cell's bottom edge, so a
    /// planted sole fills the last row. Change one only with the other.
    /// </summary>
    private const double HipX = 15.5, HipY = 29, AnkleY = 45.4, Stride = 5.5, Lift = 3.2;
    private const double FarShade = -0.14;

    public static Canvas Paint(double phase)
    {
        var canvas = new Canvas(Width, Height);
        // The hips sink most, by 1.1 px, at phases 0 and π, when the feet are furthest apart, and
        // not at all as the legs pass. The feet take no bob, which keeps the planted one on the
        // ground.
        double bob = Math.Abs(Math.Cos(phase)) * 1.1;
        (double X, double Y) hip = (HipX, HipY + bob);
        Sdf Body(Sdf s) => s.Offset(0, bob);

        // The spear rides level with the body and sways a little with each step.
        double sway = Math.Sin(phase) * 0.6;
        (double X, double Y) butt = (2.5 + sway, 27.2 + bob), tip = (31 + sway, 23.4 + bob);
        (double X, double Y) At(double t) => (butt.X + ((tip.X - butt.X) * t), butt.Y + ((tip.Y - butt.Y) * t));

        Arm((14.6, 19.6 + bob), At(0.36), FarShade).CommitTo(canvas, Palette.Outline);
        Leg(hip, Foot(phase + Math.PI), FarShade).CommitTo(canvas, Palette.Outline);
        Leg(hip, Foot(phase), 0).CommitTo(canvas, Palette.Outline);

        var torso = new PieceLayer(Width, Height);
        torso.Shade(Body(Capsule(15.4, 28, 16, 19.5, 3.4, 3.9)), CreatureColors.DarkSkin, 3, 0.1);
        torso.Flat(Body(Capsule(17.2, 21.8, 19.4, 21.4, 0.45)), Palette.Bone[3]);
        torso.Flat(Body(Capsule(17.4, 23.8, 19.3, 23.6, 0.45)), Palette.Bone[3]);
        Sdf skirt = Polygon(11, 26.2, 20, 26.2, 21, 33.4, 10.2, 33.4);
        torso.Shade(Body(skirt), Palette.Khaki, 2, 0.05, (x, _) => x % 2 == 0 ? -0.18 : 0);
        torso.Shade(Body(Polygon(11, 26.2, 20, 26.2, 20.2, 27.8, 10.8, 27.8)), Palette.Red, 1, 0.1);
        torso.CommitTo(canvas, Palette.Outline);

        Head(Body).CommitTo(canvas, Palette.Outline);

        var spear = new PieceLayer(Width, Height);
        // The shaft runs to 0.86 of the line while the stone head starts at 0.84, so the overlap
        // leaves no gap, and the red binding is painted last to dress the seam.
        spear.Shade(Capsule(butt.X, butt.Y, At(0.86).X, At(0.86).Y, 0.75), Palette.Wood, 1, 0.1);
        var (bx, by) = At(0.84);
        spear.Shade(Polygon(bx, by - 1.8, tip.X, tip.Y, bx, by + 1.8).Rotate(bx, by, -0.13), Palette.Stone, 1, 0.15);
        spear.Shade(Capsule(At(0.8).X, At(0.8).Y, At(0.84).X, At(0.84).Y, 1.1), Palette.Red, 1, 0.1);
        spear.CommitTo(canvas, Palette.Outline);

        Arm((16.4, 19.8 + bob), At(0.6), 0).CommitTo(canvas, Palette.Outline);
        return canvas;
    }

    private static PieceLayer Head(Func<Sdf, Sdf> body)
    {
        var head = new PieceLayer(Width, Height);
        head.Shade(body(Circle(15.6, 12.2, 4.2)), CreatureColors.Hair, 2, 0.1);

        // Feather plume: hot colours fanning up and back from the crown.
        head.Shade(body(Capsule(14.8, 8.5, 10.2, 1.6, 1.3, 0.6)), Palette.Red, 1, 0.1);
        head.Shade(body(Capsule(15.6, 8, 14.4, 0.8, 1.3, 0.6)), CreatureColors.Hot, 1, 0.1);
        head.Shade(body(Capsule(16.6, 8.2, 18.6, 1.8, 1.2, 0.5)), Palette.Gold, 1, 0.05);

        // The carved mask: a long wooden oval with red paint, glaring eye holes and bared teeth.
        Sdf mask = Ellipse(18.6, 12.6, 3.6, 5.8);
        head.Shade(body(mask), Palette.Bone, 2.5, -0.05);
        // Intersecting with the mask keeps the paint on the wood: the cheek stripe runs to x = 23,
        // but the mask ends at 22.2.
        head.Flat(body(mask.Intersect(Box(18.2, 6, 19.2, 9.6))), Palette.Red[2]);
        head.Flat(body(mask.Intersect(Polygon(19.5, 13, 23, 12.6, 23, 14.6, 20, 14.2))), Palette.Red[2]);
        head.Flat(body(mask.Intersect(Box(14, 13, 17.4, 14.2))), Palette.Red[1]);
        EnemyEye.Paint(head, body, 19.9, 11.2, 1.3, 0.55);
        head.Flat(body(Box(17.6, 15.2, 21.8, 16.9)), Palette.Outline);
        for (int x = 18; x <= 21; x += 2)
        {
            head.Flat(body(Box(x, 15.2, x + 1, 16.2)), Palette.Bone[4]);
            head.Flat(body(Box(x + 1, 15.9, x + 2, 16.9)), Palette.Bone[3]);
        }

        return head;
    }

    /// <summary>
    /// From phase 0 to π the sine is not negative, so the foot stays at AnkleY and slides from 5.5
    /// px ahead of the hip to 5.5 px behind. From π to 2π it swings forward, rising to y = 42.2
    /// halfway.
    /// </summary>
    private static (double X, double Y) Foot(double phase) =>
        (HipX + (Stride * Math.Cos(phase)), AnkleY - (Math.Max(0, -Math.Sin(phase)) * Lift));

    private static PieceLayer Leg((double X, double Y) hip, (double X, double Y) ankle, double bias)
    {
        var layer = new PieceLayer(Width, Height);
        var knee = Joint(hip, ankle, Thigh, Shin, forward: true);
        var foot = Reach(hip, ankle, Thigh + Shin);
        layer.Shade(Capsule(hip.X, hip.Y, knee.X, knee.Y, 2.3, 1.9), CreatureColors.DarkSkin, 2, bias);
        layer.Shade(Capsule(knee.X, knee.Y, foot.X, foot.Y, 1.9, 1.4), CreatureColors.DarkSkin, 2, bias);
        layer.Shade(Box(foot.X - 1.8, foot.Y - 0.4, foot.X + 3.4, foot.Y + 2.6, 1.1), CreatureColors.DarkSkin, 1.2, bias + 0.05);
        layer.Flat(Capsule(foot.X - 1.6, foot.Y - 2.6, foot.X + 1.4, foot.Y - 2.6, 0.55), Palette.Red[2]);
        return layer;
    }

    private static PieceLayer Arm((double X, double Y) shoulder, (double X, double Y) hand, double bias)
    {
        var layer = new PieceLayer(Width, Height);
        var grip = Reach(shoulder, hand, UpperArm + Forearm);
        var elbow = Joint(shoulder, grip, UpperArm, Forearm, forward: false);
        layer.Shade(Capsule(shoulder.X, shoulder.Y, elbow.X, elbow.Y, 1.7, 1.4), CreatureColors.DarkSkin, 2, bias);
        layer.Shade(Capsule(elbow.X, elbow.Y, grip.X, grip.Y, 1.4, 1.2), CreatureColors.DarkSkin, 1.5, bias);
        layer.Shade(Circle(grip.X, grip.Y, 1.6), CreatureColors.DarkSkin, 1.5, bias + 0.08);
        layer.Flat(Capsule(elbow.X - 0.4, elbow.Y - 1, elbow.X + 0.4, elbow.Y + 1, 0.5).Intersect(Circle(elbow.X, elbow.Y, 1.6)), Palette.Bone[3]);
        return layer;
    }

    /// <summary>The target pulled in to the limb's reach, so a stretched pose never breaks the joint.</summary>
    private static (double X, double Y) Reach((double X, double Y) from, (double X, double Y) to, double length)
    {
        double dx = to.X - from.X, dy = to.Y - from.Y, d = Math.Sqrt((dx * dx) + (dy * dy));
        // The 0.05 px margin stops the limb just short of straight, and the 1e-6 floor avoids
        // dividing by zero when the points coincide. For the 18.2 px leg and a target 20 px away,
        // k is 18.15 / 20 = 0.9075; targets within reach keep k = 1.
        double k = Math.Min(1, (length - 0.05) / Math.Max(d, 1e-6));
        return (from.X + (dx * k), from.Y + (dy * k));
    }

    /// <summary>
    /// The middle joint of a two-bone limb by the law of cosines. Knees bend forward (toward +x);
    /// elbows bend down and back, which is how arms hold a level spear.
    /// </summary>
    private static (double X, double Y) Joint((double X, double Y) a, (double X, double Y) b, double first, double second, bool forward)
    {
        double dx = b.X - a.X, dy = b.Y - a.Y;
        // Holding the distance strictly between the difference and the sum of the bone lengths
        // keeps the cosine below within -1 to 1, outside which Acos returns NaN. For the leg that
        // range is 0.21 to 18.19.
        double reach = Math.Clamp(Math.Sqrt((dx * dx) + (dy * dy)), Math.Abs(first - second) + 0.01, first + second - 0.01);
        double heading = Math.Atan2(dy, dx);
        double bend = Math.Acos(((first * first) + (reach * reach) - (second * second)) / (2 * first * reach));
        // With y growing downward, a limb hanging straight down has a heading of π/2, so
        // subtracting the bend moves the joint toward +x and adding it moves it toward -x. Hip
        // (15.5, 29) and ankle (15.5, 45.4) give a bend of about 0.44 rad and a knee near (19.4,
        // 37.3).
        double angle = forward ? heading - bend : heading + bend;
        return (a.X + (Math.Cos(angle) * first), a.Y + (Math.Sin(angle) * first));
    }
}
