using Vinebound.Engine.Core;

namespace Vinebound.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, in the world, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component, IPoseWatcher
{
    private Sprite? _sprite;
    private Animation.Animator? _pendingFrame;
    private Animation.Animator? _fedBy;
    private Sprite? _measured;
    private SpriteShape _shape;

    /// <summary>The picture shown. An animator's frame is worked out when this is read, so a picture nobody looks at costs nothing.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (_pendingFrame is { } animator)
            {
                _pendingFrame = null;
                _sprite = animator.CurrentFrame() ?? _sprite;
            }
            return _sprite;
        }
        set
        {
            _pendingFrame = null;
            _sprite = value;
            WidenReach(value);
            // A resting animator hands over its frame again next frame, as a running one would.
            _fedBy?.Wake();
        }
    }

    /// <summary>
    /// The shape of <paramref name="sprite"/>, kept for the last picture asked about: a picture's
    /// values are fixed when it is made (a changed copy is a new picture), so the same one has the same shape.
    /// </summary>
    internal ref readonly SpriteShape ShapeOf(Sprite sprite)
    {
        if (!ReferenceEquals(sprite, _measured))
        {
            _shape = new SpriteShape(sprite);
            _measured = sprite;
        }
        return ref _shape;
    }

    /// <summary>
    /// The farthest any picture this renderer has shown or may show reaches from the pivot, in
    /// unscaled world units, so the painter can pass over it by its position alone.
    /// </summary>
    internal float Reach { get; private set; }

    /// <summary>The renderer's own material colour ("_Color"), multiplied into the sprite.</summary>
    public Color32 Color { get; set; } = Color32.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    private int _sortingOrder;

    /// <summary>Higher draws later (in front).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
            {
                return;
            }
            _sortingOrder = value;
            // The painter keeps its sprites sorted; a new order is the one thing that unsorts them.
            if (GameObject is { IsTemplate: false } owner)
            {
                owner.Runtime.Rendering.OrderChanged();
            }
        }
    }

    private System.Numerics.Vector2 _tiledSize;

    /// <summary>Repeats the sprite over this many world units (0: draw once), for long planks and vines.</summary>
    public System.Numerics.Vector2 TiledSize
    {
        get => _tiledSize;
        set
        {
            if (_tiledSize == value)
            {
                return;
            }
            _tiledSize = value;
            // A tiled picture is filed apart from the rest in the painter's index.
            if (GameObject is { IsTemplate: false } owner)
            {
                owner.Runtime.Rendering.LayoutChanged();
            }
        }
    }

    /// <summary>The painter's index: this renderer's place in painting order and the buckets it is filed in.</summary>
    internal int IndexRank { get; set; } = -1;

    internal int IndexLo { get; set; } = -1;

    internal int IndexHi { get; set; } = -1;

    /// <summary>The index that filed this renderer, and which filing of it, so a move reaches it.</summary>
    internal SpriteIndex? Index { get; set; }

    internal int Filing { get; set; }

    /// <summary>Another renderer on the object hears its transform's moves; this one is visited always.</summary>
    internal bool SharesTransform { get; set; }

    void IPoseWatcher.PoseChanged(Transform transform) => Index?.Moved(this);

    /// <summary>The animator has moved on; its frame is taken when the picture is next read.</summary>
    internal void FrameChanged(Animation.Animator animator)
    {
        // Called for every running animator every frame, mostly with what is already there: a
        // reference written to the heap costs a write barrier, a compare does not.
        if (!ReferenceEquals(_pendingFrame, animator))
        {
            _pendingFrame = animator;
        }
        if (!ReferenceEquals(_fedBy, animator))
        {
            _fedBy = animator;
        }
    }

    internal void WidenReach(Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }
        // The farthest corner of the picture's box from its pivot.
        float dx = MathF.Max(sprite.Pivot.X, sprite.Rect.Z - sprite.Pivot.X) / sprite.PixelsPerUnit;
        float dy = MathF.Max(sprite.Pivot.Y, sprite.Rect.W - sprite.Pivot.Y) / sprite.PixelsPerUnit;
        float widened = MathF.Max(Reach, MathF.Sqrt(dx * dx + dy * dy));
        if (widened != Reach)
        {
            Reach = widened;
            // A farther reach may reach buckets the painter's index has not filed it in.
            GameObject?.Transform.TellWatcher();
        }
    }
}
