using System.Numerics;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: its pixel rectangle, its pivot (in pixels from the rectangle's
/// top-left corner) and how many texture pixels make one world unit.
/// </summary>
public sealed record Sprite(string Name, int Texture, Vector4 Rect, Vector2 Pivot, float PixelsPerUnit)
{
    public const float DefaultPixelsPerUnit = 24f;
}
