namespace Vinebound.Engine.Rendering;

/// <summary>
/// What painting needs of a picture that depends on the picture alone, in world units: its size and
/// the way from its pivot to its centre (y up), before the object's scale. Worked out the way the
/// painter always has, so the commands come out the same to the bit.
/// </summary>
internal readonly struct SpriteShape
{
    public SpriteShape(Sprite s)
    {
        Width = s.Rect.Z / s.PixelsPerUnit;
        Height = s.Rect.W / s.PixelsPerUnit;
        ToCenterX = (s.Rect.Z / 2f - s.Pivot.X) / s.PixelsPerUnit;
        ToCenterY = (s.Pivot.Y - s.Rect.W / 2f) / s.PixelsPerUnit;
    }

    public float Width { get; }

    public float Height { get; }

    public float ToCenterX { get; }

    public float ToCenterY { get; }
}
