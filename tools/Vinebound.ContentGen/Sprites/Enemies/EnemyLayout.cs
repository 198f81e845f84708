namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// Layout and timing of one enemy sheet. Every enemy is a single row of equal cells, walk frames
/// first and attack frames after; the pivot is the body's centre, so the feet sit half the body
/// height below it and a collider centred on the object matches the drawn body.
/// </summary>
public sealed record EnemyLayout
{
    public required string Name { get; init; }

    public required string Summary { get; init; }

    public required int CellWidth { get; init; }

    public required int CellHeight { get; init; }

    /// <summary>Horizontal centre of the body in cell pixels.</summary>
    public required int CentreX { get; init; }

    /// <summary>Drawn body size in pixels, not counting weapons, tails or strike reach.</summary>
    public required int BodyWidth { get; init; }

    public required int BodyHeight { get; init; }

    /// <summary>Boolean that keeps the walk playing; null for enemies that walk unless attacking.</summary>
    public string? WalkFlag { get; init; }

    public required string AttackFlag { get; init; }

    public double WalkFps { get; init; } = 10;

    public double AttackFps { get; init; } = 10;

    /// <summary>
    /// Lowest pivot height above the feet, px (0.75 units). An enemy bites only a player whose centre is
    /// not above the enemy's origin, and the explorer's centre stands 0.7 units over the floor, so a
    /// low creature (boar, crocodile, cobra) keeps its origin at this height and its collider is moved
    /// down to its body by <see cref="ColliderDrop"/>.
    /// </summary>
    public const int MinPivotHeight = 18;

    /// <summary>The pivot row: feet rest on the cell's bottom row, half a body (or <see cref="MinPivotHeight"/>) below it.</summary>
    public int PivotY => CellHeight - Math.Max(BodyHeight / 2, MinPivotHeight);

    /// <summary>How far below the origin the body's centre sits, world units (the collider's downward offset).</summary>
    public double ColliderDrop => (FeetBelowPivot - (BodyHeight / 2)) / 24.0;

    public int FeetBelowPivot => CellHeight - PivotY;
}
