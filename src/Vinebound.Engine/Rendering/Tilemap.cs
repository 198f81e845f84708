using Vinebound.Engine.Core;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// The tiles of a level's tile map, one world unit a tile, drawn behind the objects. The colliders
/// that the tiles make are merged boxes on child objects, one child for each kind of tile.
/// </summary>
public sealed class Tilemap : Component
{
    /// <summary>Animated tiles (water) show this many frames per second of game time.</summary>
    public const float AnimationRate = 4f;

    private readonly List<TileCell> _cells = [];

    /// <summary>The tiles, sorted by x so a camera window can skip to the visible ones.</summary>
    public IReadOnlyList<TileCell> Cells => _cells;

    /// <summary>The tiles ready to paint; made again whenever the cells are set, the only way they change.</summary>
    internal TileDrawing Drawing { get; private set; } = new([]);

    public int SortingOrder { get; set; } = -10;

    internal void SetCells(IEnumerable<TileCell> cells)
    {
        _cells.Clear();
        _cells.AddRange(cells);
        _cells.Sort(static (a, b) => a.Center.X.CompareTo(b.Center.X));
        Drawing = new TileDrawing(_cells);
    }

    protected internal override void CopyStateFrom(Component source, Func<object?, object?> remap) =>
        SetCells(((Tilemap)source)._cells);
}
