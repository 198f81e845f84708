namespace Vinebound.ContentGen.Sprites;

/// <summary>Joint positions solved from a pose, in the explorer's upright local pixels.</summary>
public sealed class PlayerRig
{
    // Limb lengths in pixels.
    public const double Thigh = 5.0;
    public const double Shin = 4.8;
    public const double UpperArm = 4.2;
    public const double Forearm = 3.8;

    public const double HipX = 16.2;
    public const double HipY = 28;

    public PlayerRig(PlayerPose pose)
    {
        Pose = pose;
        Hip = (HipX, HipY + pose.BobY);
        (FrontKnee, FrontAnkle) = SolveLeg(Hip, pose.FrontFoot);
        (BackKnee, BackAnkle) = SolveLeg(Hip, pose.BackFoot);
        FrontShoulder = (16.2, 21.4);
        BackShoulder = (16.8, 21);
        (FrontElbow, FrontHand) = SolveArm(FrontShoulder, pose.FrontArm, pose.FrontElbow);
        (BackElbow, BackHand) = SolveArm(BackShoulder, pose.BackArm, pose.BackElbow);
    }

    public PlayerPose Pose { get; }

    /// <summary>Hip in cell pixels after the body bob; legs hang from here.</summary>
    public (double X, double Y) Hip { get; }

    public (double X, double Y) FrontKnee { get; }

    public (double X, double Y) FrontAnkle { get; }

    public (double X, double Y) BackKnee { get; }

    public (double X, double Y) BackAnkle { get; }

    /// <summary>Shoulders, elbows and hands are in upper-body space, before lean and bob.</summary>
    public (double X, double Y) FrontShoulder { get; }

    public (double X, double Y) FrontElbow { get; }

    public (double X, double Y) FrontHand { get; }

    public (double X, double Y) BackShoulder { get; }

    public (double X, double Y) BackElbow { get; }

    public (double X, double Y) BackHand { get; }

    private static ((double, double) Knee, (double, double) Ankle) SolveLeg((double X, double Y) hip, (double X, double Y) foot)
    {
        double dx = foot.X - hip.X, dy = foot.Y - hip.Y;
        double dist = Math.Sqrt((dx * dx) + (dy * dy));
        double reach = Math.Clamp(dist, Math.Abs(Thigh - Shin) + 0.01, Thigh + Shin - 0.01);
        double heading = Math.Atan2(dy, dx);
        var ankle = (hip.X + (Math.Cos(heading) * reach), hip.Y + (Math.Sin(heading) * reach));

        // Law of cosines; subtracting the angle swings the knee forward, the way he faces.
        double bend = Math.Acos(((Thigh * Thigh) + (reach * reach) - (Shin * Shin)) / (2 * Thigh * reach));
        var knee = (hip.X + (Math.Cos(heading - bend) * Thigh), hip.Y + (Math.Sin(heading - bend) * Thigh));
        return (knee, ankle);
    }

    private static ((double, double) Elbow, (double, double) Hand) SolveArm((double X, double Y) shoulder, double swing, double bend)
    {
        var elbow = (shoulder.X + (Math.Sin(swing) * UpperArm), shoulder.Y + (Math.Cos(swing) * UpperArm));
        var hand = (elbow.Item1 + (Math.Sin(swing + bend) * Forearm), elbow.Item2 + (Math.Cos(swing + bend) * Forearm));
        return (elbow, hand);
    }
}
