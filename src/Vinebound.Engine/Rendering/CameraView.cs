using System.Numerics;

namespace Vinebound.Engine.Rendering;

/// <summary>
/// The camera as one painted frame sees it, read once a frame: nothing painting does moves the
/// camera or changes its size, so every sprite would read the same values.
/// </summary>
internal readonly struct CameraView
{
    public CameraView(Camera cam)
    {
        Position = cam.Transform.Position;
        PixelsPerUnit = cam.PixelsPerUnit;
        HalfWidth = cam.HalfWidth;
        HalfHeight = cam.OrthographicSize;
    }

    public Vector3 Position { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth { get; }

    /// <summary>Half the visible height in world units (the camera's size).</summary>
    public float HalfHeight { get; }

    /// <summary>True when a circle of <paramref name="reach"/> world units about <paramref name="p"/> lies wholly outside the view.</summary>
    public bool IsFarOff(Vector3 p, float reach) =>
        MathF.Abs(p.X - Position.X) - reach > HalfWidth || MathF.Abs(p.Y - Position.Y) - reach > HalfHeight;

    /// <summary>The camera's mapping of a world point to the logical screen.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new(DrawList.LogicalWidth / 2f + (x - Position.X) * PixelsPerUnit, DrawList.LogicalHeight / 2f - (y - Position.Y) * PixelsPerUnit);
}
