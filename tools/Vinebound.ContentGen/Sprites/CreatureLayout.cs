namespace Vinebound.ContentGen.Sprites;

/// <summary>
/// What every creature sheet shares: one row of equal cells, the feet on the cells' bottom row and the
/// pivot at the body's centre, raised to <see cref="MinPivotHeight"/> for low bodies.
/// </summary>
public abstract record CreatureLayout
{
    /// <summary>
    /// Lowest pivot height above the feet, px (0.75 units). An enemy bites or fires only at a player whose
    /// centre is not above the enemy's origin, and the explorer's centre stands 0.7 units over the floor,
    /// so a low creature (boar, crocodile, cobra, frog) keeps its origin at this height.
    /// </summary>
    public const int MinPivotHeight = 18;

    public required string Name { get; init; }

    public required string Summary { get; init; }

    public required int CellWidth { get; init; }

    public required int CellHeight { get; init; }

    /// <summary>Horizontal centre of the body in cell pixels.</summary>
    public required int CentreX { get; init; }

    /// <summary>Drawn body size in pixels, not counting weapons, tails or strike reach.</summary>
    public required int BodyWidth { get; init; }

    public required int BodyHeight { get; init; }

    public double AttackFps { get; init; } = 10;

    /// <summary>The pivot row: half a body (or <see cref="MinPivotHeight"/>) above the cell's bottom row.</summary>
    public int PivotY => CellHeight - Math.Max(BodyHeight / 2, MinPivotHeight);

    public int FeetBelowPivot => CellHeight - PivotY;

    /// <summary>How far below the origin the body's centre sits, world units (the collider's downward offset).</summary>
    public double ColliderDrop => (FeetBelowPivot - (BodyHeight / 2)) / 24.0;
}
