namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// One frame of the club warrior. Arm swings are measured from hanging straight down, positive
/// forward; the club angle is a screen angle in the upper body's frame (0 points forward, -π/2 up).
/// </summary>
public sealed record BrutePose
{
    public double BobY { get; init; }

    /// <summary>Upper-body rotation about the hip, positive pitching forward.</summary>
    public double Lean { get; init; }

    public (double X, double Y) FrontFoot { get; init; } = (30, 53);

    public (double X, double Y) BackFoot { get; init; } = (24, 53);

    public double ClubArm { get; init; } = 0.55;

    public double ClubElbow { get; init; } = 1.1;

    public double ClubAngle { get; init; } = -1.05;

    public double BackArm { get; init; }

    public double BackElbow { get; init; } = 0.4;

    public bool Roar { get; init; }

    /// <summary>Sweep of the club head for the blow's smear, as screen angles about the shoulder; null for none.</summary>
    public (double From, double To)? Smear { get; init; }
}
