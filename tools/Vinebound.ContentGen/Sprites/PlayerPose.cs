namespace Vinebound.ContentGen.Sprites;

/// <summary>
/// One frame of the explorer's rig. Angles are radians; arm angles are measured from hanging
/// straight down, positive swinging forward (toward +x, the way he faces).
/// </summary>
public sealed record PlayerPose
{
    /// <summary>Vertical shift of the upper body in pixels; positive sinks toward the ground.</summary>
    public double BobY { get; init; }

    /// <summary>Forward lean of the upper body about the hip.</summary>
    public double Lean { get; init; }

    /// <summary>Ankle targets in cell pixels; the knees are solved from these.</summary>
    public (double X, double Y) FrontFoot { get; init; } = (18, 36.5);

    public (double X, double Y) BackFoot { get; init; } = (14.5, 36.5);

    /// <summary>Toe pitch of each boot; positive points the toe down.</summary>
    public double FrontToe { get; init; }

    public double BackToe { get; init; }

    public double FrontArm { get; init; } = 0.12;

    public double BackArm { get; init; } = -0.1;

    /// <summary>Forearm bend relative to the upper arm, positive folds the hand forward/up.</summary>
    public double FrontElbow { get; init; } = 0.35;

    public double BackElbow { get; init; } = 0.3;

    public double HeadTilt { get; init; }

    /// <summary>Scarf tail angle above horizontal-backward; wind lifts it when running.</summary>
    public double ScarfLift { get; init; } = -0.9;

    public bool EyesClosed { get; init; }

    /// <summary>Whole-body rotation about <see cref="Pivot"/>, for being knocked over.</summary>
    public double Rotation { get; init; }

    public (double X, double Y) Pivot { get; init; } = (16, 39);

    public (double X, double Y) Shift { get; init; }

    /// <summary>When set, the hat is drawn tumbling loose at this position instead of on the head.</summary>
    public (double X, double Y, double Angle)? LooseHat { get; init; }
}
