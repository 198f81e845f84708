namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// One frame of a four-legged enemy: where each foot is (cell pixels), how the body rides above
/// them, and whether this is the dangerous moment of its attack.
/// </summary>
public sealed record QuadPose
{
    public required (double X, double Y) FrontNear { get; init; }

    public required (double X, double Y) FrontFar { get; init; }

    public required (double X, double Y) HindNear { get; init; }

    public required (double X, double Y) HindFar { get; init; }

    public double BobY { get; init; }

    /// <summary>Body rotation about its centre, positive dipping the head.</summary>
    public double Pitch { get; init; }

    /// <summary>0 shut, 1 jaws at their widest.</summary>
    public double Jaw { get; init; }

    /// <summary>How far the body lunges forward over its planted feet, in pixels.</summary>
    public double Reach { get; init; }

    /// <summary>Tail swing, -1..1.</summary>
    public double Tail { get; init; }

    /// <summary>The frame that hurts: eyes flare and the strike smear shows.</summary>
    public bool Strike { get; init; }
}
