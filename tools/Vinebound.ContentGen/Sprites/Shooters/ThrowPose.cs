namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// One frame of a weapon thrower. Arm swings are measured from hanging straight down, positive
/// forward (π/2 points ahead, π straight up); the weapon angle is a screen angle of its handle,
/// butt to head, in the upper body's frame.
/// </summary>
public sealed record ThrowPose
{
    public double BobY { get; init; }

    /// <summary>Upper-body rotation about the hip, positive pitching forward.</summary>
    public double Lean { get; init; }

    /// <summary>0 breathed out, 1 chest and shoulders risen.</summary>
    public double Breath { get; init; }

    public double ThrowArm { get; init; } = 0.9;

    public double ThrowElbow { get; init; } = 1.3;

    public double WeaponAngle { get; init; } = -1.9;

    /// <summary>False from the moment the weapon leaves the hand until a fresh one is picked up.</summary>
    public bool Holding { get; init; } = true;

    public double OffArm { get; init; } = 0.2;

    public double OffElbow { get; init; } = 0.5;

    /// <summary>0 mouth shut, 1 roaring.</summary>
    public double Jaw { get; init; }

    public bool Flare { get; init; }

    /// <summary>Sweep of the hand for the release smear, screen angles about the shoulder; null for none.</summary>
    public (double From, double To)? Smear { get; init; }
}
