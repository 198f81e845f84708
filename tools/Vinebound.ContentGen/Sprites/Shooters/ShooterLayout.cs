namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>
/// Layout and timing of one shooter sheet: a single row of equal cells, idle frames first and the
/// throw after. The pivot is the body's centre and the feet rest on the cell's bottom row, so a
/// collider centred on the object covers the drawn body.
/// </summary>
public sealed record ShooterLayout
{
    public required string Name { get; init; }

    public required string Summary { get; init; }

    public required int CellWidth { get; init; }

    public required int CellHeight { get; init; }

    /// <summary>Horizontal centre of the body in cell pixels.</summary>
    public required int CentreX { get; init; }

    /// <summary>Drawn body size in pixels, not counting the weapon, the blowgun or the spit.</summary>
    public required int BodyWidth { get; init; }

    public required int BodyHeight { get; init; }

    /// <summary>What it throws, the projectile sheet's name.</summary>
    public required string Throws { get; init; }

    /// <summary>The attack frame the shot leaves on, counted from the attack's first frame.</summary>
    public int ReleaseFrame { get; init; } = 1;

    public string AttackFlag { get; init; } = "m_att";

    public double IdleFps { get; init; } = 6;

    public double AttackFps { get; init; } = 10;

    /// <remarks>
    /// A low shooter keeps its origin <see cref="Enemies.EnemyLayout.MinPivotHeight"/> above its feet, as the
    /// walking enemies do: the frog fires only at a player who is not above its origin, and the explorer's
    /// centre stands 0.7 units over the floor.
    /// </remarks>
    public int PivotY => CellHeight - Math.Max(BodyHeight / 2, Enemies.EnemyLayout.MinPivotHeight);

    public int FeetBelowPivot => CellHeight - PivotY;
}
