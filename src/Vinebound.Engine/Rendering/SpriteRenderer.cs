using Vinebound.Engine.Core;

namespace Vinebound.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, in the world, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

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

    /// <summary>Repeats the sprite over this many world units (0: draw once), for long planks and vines.</summary>
    public System.Numerics.Vector2 TiledSize { get; set; }
}
