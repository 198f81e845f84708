namespace Vinebound.ContentGen.Sprites.Enemies;

/// <summary>
/// Layout and timing of one enemy sheet. Every enemy is a single row of equal cells, walk frames
/// first and attack frames after; the pivot is the body's centre, so the feet sit half the body
/// height below it and a collider centred on the object matches the drawn body.
/// </summary>
public sealed record EnemySpec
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

    /// <summary>The pivot row: feet rest on the cell's bottom row, half a body below it.</summary>
    public int PivotY => CellHeight - (BodyHeight / 2);

    public int FeetBelowPivot => CellHeight - PivotY;
}
