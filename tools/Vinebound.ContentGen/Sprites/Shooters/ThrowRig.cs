using Vinebound.ContentGen.Imaging;
using Vinebound.ContentGen.Sprites.Enemies;
using static Vinebound.ContentGen.Imaging.Shapes;

namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>The steps every weapon thrower's painter shares: solving an arm, the release smear and the weapon in the fist.</summary>
public static class ThrowRig
{
    /// <summary>Elbow and hand of an arm hanging from <paramref name="shoulder"/>, swung and bent as <see cref="ThrowPose"/> describes.</summary>
    public static ((double X, double Y) Elbow, (double X, double Y) Hand) Arm((double X, double Y) shoulder, double swing, double bend, double upper, double fore)
    {
        var elbow = (shoulder.X + (Math.Sin(swing) * upper), shoulder.Y + (Math.Cos(swing) * upper));
        var hand = (elbow.Item1 + (Math.Sin(swing + bend) * fore), elbow.Item2 + (Math.Cos(swing + bend) * fore));
        return (elbow, hand);
    }

    /// <summary>The hot arc the throwing hand sweeps at the release, painted under everything.</summary>
    public static void Smear(Canvas frame, Placement body, ThrowPose pose, (double X, double Y) shoulder, double reach)
    {
        if (pose.Smear is { } sweep)
        {
            Menace.Smear(frame, body.Apply(Arc(shoulder.X, shoulder.Y, reach, 5, sweep.From, sweep.To)));
        }
    }

    /// <summary>The weapon held by its butt in the fist at <paramref name="hand"/> (body frame), if the pose still holds one.</summary>
    public static void Weapon(Canvas frame, Placement body, ThrowPose pose, WeaponKind kind, (double X, double Y) hand)
    {
        if (!pose.Holding)
        {
            return;
        }

        var fist = body.Map(hand);
        double angle = pose.WeaponAngle + body.Angle;
        var butt = (fist.X - (Math.Cos(angle) * 2), fist.Y - (Math.Sin(angle) * 2));
        ThrownWeapons.Paint(frame, kind, new Grip(butt.Item1, butt.Item2, angle), pose.Flare ? 1 : 0.4);
    }
}
