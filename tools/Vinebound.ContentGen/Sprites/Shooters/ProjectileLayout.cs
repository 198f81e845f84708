namespace Vinebound.ContentGen.Sprites.Shooters;

/// <summary>A thrown thing's sheet: a row of square-ish cells pivoted at the centre, so it spins about its middle.</summary>
public sealed record ProjectileLayout
{
    public required string Name { get; init; }

    public required string Summary { get; init; }

    public required int CellWidth { get; init; }

    public required int CellHeight { get; init; }

    /// <summary>Drawn size in pixels, for the collider.</summary>
    public required int BodyWidth { get; init; }

    public required int BodyHeight { get; init; }

    public double Fps { get; init; } = 8;

    /// <summary>Whether the recommended collider is a circle (round things) rather than a box.</summary>
    public bool Round { get; init; }
}
