using System.Numerics;

namespace Vinebound.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A textured quad: <see cref="DrawCommand.Source"/> of the texture drawn into the box at Center/Size.</summary>
    Sprite,
    FillRect,
    OutlineRect,
    Line,
    OutlineCircle,
}

/// <summary>
/// One thing to draw, already placed on the logical screen: 1280×720 pixels, y pointing down.
/// The backend only scales the logical screen into its window; it makes no layout decisions.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    /// <summary>Texture id from <see cref="AssetCatalog"/>; -1 when the command has none.</summary>
    public int Texture;
    /// <summary>Source rectangle in texture pixels (x, y, width, height).</summary>
    public Vector4 Source;
    /// <summary>Centre of the box in logical pixels (Line: the start point; OutlineCircle: the centre).</summary>
    public Vector2 Center;
    /// <summary>Width and height of the box in logical pixels (OutlineCircle: Size.X is the radius).</summary>
    public Vector2 Size;
    /// <summary>Clockwise rotation on screen, degrees, about the centre.</summary>
    public float Rotation;
    public bool FlipX;
    public bool FlipY;
    public Color32 Color;
    /// <summary>Line: the end point.</summary>
    public Vector2 End;
    public float Thickness;
}
