namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// One frame of the swamp gorgon. Arm swings are measured from hanging straight down, positive
/// forward; the hair-snakes writhe with <see cref="HairPhase"/> and strike forward with <see cref="HairReach"/>.
/// </summary>
public sealed record GorgonPose
{
    public double BobY { get; init; }

    public double Lean { get; init; }

    public (double X, double Y) FrontFoot { get; init; } = (24, 52.5);

    public (double X, double Y) BackFoot { get; init; } = (20, 52.5);

    public double FrontArm { get; init; } = 0.2;

    public double FrontElbow { get; init; } = 0.5;

    public double BackArm { get; init; } = -0.1;

    public double BackElbow { get; init; } = 0.4;

    public double HairPhase { get; init; }

    /// <summary>0 snakes writhing about the head, 1 all lunging forward.</summary>
    public double HairReach { get; init; }

    public bool Hiss { get; init; }

    /// <summary>The hit: her stare blazes and the snakes' bite lands.</summary>
    public bool Gaze { get; init; }
}
