namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>Two-bone limbs and gait paths shared by every walking enemy.</summary>
public static class Limb
{
    /// <summary>
    /// Solves the middle joint of a limb from <paramref name="root"/> reaching for <paramref name="target"/>;
    /// the end stops short when the target is out of reach. <paramref name="jointForward"/> bends the
    /// joint toward +x (knees), otherwise toward -x (a quadruped's front elbows).
    /// </summary>
    public static ((double X, double Y) Joint, (double X, double Y) End) Solve(
        (double X, double Y) root, (double X, double Y) target, double upper, double lower, bool jointForward = true)
    {
        double dx = target.X - root.X, dy = target.Y - root.Y;
        double dist = Math.Sqrt((dx * dx) + (dy * dy));
        double reach = Math.Clamp(dist, Math.Abs(upper - lower) + 0.01, upper + lower - 0.01);
        double heading = Math.Atan2(dy, dx);
        var end = (root.X + (Math.Cos(heading) * reach), root.Y + (Math.Sin(heading) * reach));

        // Law of cosines for the angle between the upper bone and the root-to-end line.
        double bend = Math.Acos(((upper * upper) + (reach * reach) - (lower * lower)) / (2 * upper * reach));
        double a = jointForward ? heading - bend : heading + bend;
        return ((root.X + (Math.Cos(a) * upper), root.Y + (Math.Sin(a) * upper)), end);
    }

    /// <summary>
    /// Where a foot is at <paramref name="phase"/> of its step: it slides back along the ground for
    /// half the cycle and swings forward, lifted, for the other half.
    /// </summary>
    public static (double X, double Y) Step(double phase, double hipX, double groundY, double stride, double lift)
    {
        double x = hipX - (stride * Math.Cos(phase));
        double y = groundY - (lift * Math.Max(0, Math.Sin(phase)));
        return (x, y);
    }

    /// <summary>A point at <paramref name="length"/> from <paramref name="from"/> along screen angle <paramref name="angle"/>.</summary>
    public static (double X, double Y) Along((double X, double Y) from, double angle, double length) =>
        (from.X + (Math.Cos(angle) * length), from.Y + (Math.Sin(angle) * length));
}
