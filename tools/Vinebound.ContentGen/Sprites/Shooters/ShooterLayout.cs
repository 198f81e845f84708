namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>Layout and timing of one shooter sheet: idle frames first and the throw after.</summary>
public sealed record ShooterLayout : CreatureLayout
{
    /// <summary>What it throws, the projectile sheet's name.</summary>
    public required string Throws { get; init; }

    /// <summary>The attack frame the shot leaves on, counted from the attack's first frame.</summary>
    public int ReleaseFrame { get; init; } = 1;

    public string AttackFlag { get; init; } = "m_att";

    public double IdleFps { get; init; } = 6;
}
