using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Ui;

/// <summary>A picture filling its element's box. With a border it is drawn as a nine-slice panel.</summary>
public sealed class UiImage : Component
{
    public Sprite? Sprite { get; set; }

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Nine-slice border in sprite pixels (0: stretch the whole picture).</summary>
    public float Border { get; set; }

    /// <summary>How many logical pixels one sprite pixel of the border takes.</summary>
    public float BorderScale { get; set; } = 3f;

    /// <summary>Keeps the sprite's proportions inside the box.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Blocks pointer clicks from reaching what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    internal Vector2 DrawSize(Vector4 rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Rect.Z <= 0 || Sprite.Rect.W <= 0)
        {
            return new Vector2(rect.Z, rect.W);
        }
        float s = MathF.Min(rect.Z / Sprite.Rect.Z, rect.W / Sprite.Rect.W);
        return new Vector2(Sprite.Rect.Z * s, Sprite.Rect.W * s);
    }
}
