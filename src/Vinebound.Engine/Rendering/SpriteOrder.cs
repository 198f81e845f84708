namespace Vinebound.Engine.Rendering;

/// <summary>
/// The scene's sprite renderers and tile maps in painting order, kept sorted as they come and go
/// rather than re-sorted every frame: a sort runs only after a renderer joins or changes its
/// sorting order, and removals keep the order of what remains.
/// </summary>
internal sealed class SpriteOrder
{
    // Stored delegates: passing a method group to Sort would make a new delegate every call.
    private static readonly Comparison<SpriteRenderer> SpriteComparison = CompareSprites;
    private static readonly Comparison<Tilemap> TilemapComparison = CompareTilemaps;

    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Tilemap> _tilemaps = [];
    private bool _spritesDirty;
    private bool _tilemapsDirty;

    /// <summary>The sprites filed by x; told whenever the list or its order changes.</summary>
    public SpriteIndex Index { get; } = new();

    /// <summary>How many times the sprites have been sorted (a steady scene stops adding to it).</summary>
    public int Sorts { get; private set; }

    /// <summary>Every registered sprite renderer, by sorting order and then by creation of its object.</summary>
    public List<SpriteRenderer> Sprites
    {
        get
        {
            if (_spritesDirty)
            {
                _spritesDirty = false;
                _sprites.Sort(SpriteComparison);
                Sorts++;
                Index.Invalidate();
            }
            return _sprites;
        }
    }

    /// <summary>Every registered tile map, in creation order of its object.</summary>
    public List<Tilemap> Tilemaps
    {
        get
        {
            if (_tilemapsDirty)
            {
                _tilemapsDirty = false;
                _tilemaps.Sort(TilemapComparison);
            }
            return _tilemaps;
        }
    }

    public void Add(SpriteRenderer sprite)
    {
        _sprites.Add(sprite);
        _spritesDirty = true;
        Index.Invalidate();
    }

    public void Add(Tilemap map)
    {
        _tilemaps.Add(map);
        _tilemapsDirty = true;
    }

    public void OrderChanged() => _spritesDirty = true;

    /// <summary>Drops removed renderers; the survivors keep their relative order, so no sort is needed.</summary>
    public void ForgetRemoved()
    {
        if (_sprites.RemoveAll(static s => !s.Exists) > 0)
        {
            Index.Invalidate();
        }
        _tilemaps.RemoveAll(static m => !m.Exists);
    }

    private static int CompareSprites(SpriteRenderer a, SpriteRenderer b)
    {
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.GameObject.Id.CompareTo(b.GameObject.Id);
    }

    private static int CompareTilemaps(Tilemap a, Tilemap b) => a.GameObject.Id.CompareTo(b.GameObject.Id);
}
