using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Rendering;

/// <summary>An orthographic camera: the world within <see cref="OrthographicSize"/> units above and below its centre fills the screen height.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color32 Background { get; set; } = new(39, 70, 47);

    /// <summary>World units per logical screen pixel is 2 × size / 720.</summary>
    public float PixelsPerUnit => DrawList.LogicalHeight / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector3 world)
    {
        Vector3 c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(DrawList.LogicalWidth / 2f + (world.X - c.X) * ppu, DrawList.LogicalHeight / 2f - (world.Y - c.Y) * ppu);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Vector3 c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(c.X + (screen.X - DrawList.LogicalWidth / 2f) / ppu, c.Y - (screen.Y - DrawList.LogicalHeight / 2f) / ppu);
    }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * DrawList.LogicalWidth / DrawList.LogicalHeight;
}
