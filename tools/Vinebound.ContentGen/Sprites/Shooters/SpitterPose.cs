namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>One frame of the poison frog, squatting and facing right.</summary>
public sealed record SpitterPose
{
    public double BobY { get; init; }

    /// <summary>0 throat flat, 1 the venom sac blown full.</summary>
    public double Sac { get; init; }

    /// <summary>0 mouth shut, 1 gaping.</summary>
    public double Gape { get; init; }

    /// <summary>Head rotation, radians, negative rearing up.</summary>
    public double Rear { get; init; }

    /// <summary>The spit leaving the mouth: 0 none, rising as the spray opens and thins.</summary>
    public double Spray { get; init; }

    public bool Flare { get; init; }
}
