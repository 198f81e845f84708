using System.Collections.Immutable;
using System.Numerics;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// One drawn tile of a tile map: its cell's centre in world units and its frames (several when
/// animated). The frames cannot change once made, so the map can work out each tile's drawing once.
/// </summary>
public readonly record struct TileCell(Vector2 Center, ImmutableArray<Sprite> Frames)
{
    public TileCell(Vector2 center, IEnumerable<Sprite> frames)
        : this(center, [.. frames])
    {
    }
}
