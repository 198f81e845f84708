using System.Numerics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Where the 1280×720 logical screen sits in a window of any size: scaled uniformly to fit and
/// centred, so the picture is never stretched and the spare space becomes black bars.
/// </summary>
public readonly struct Letterbox
{
    private Letterbox(float scale, int x, int y, int width, int height)
    {
        Scale = scale;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale { get; }

    /// <summary>Left edge of the game area in window pixels.</summary>
    public int X { get; }

    /// <summary>Top edge of the game area in window pixels.</summary>
    public int Y { get; }

    /// <summary>Width of the game area in window pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the game area in window pixels.</summary>
    public int Height { get; }

    /// <summary>The game area for a window of the given size (a zero size is treated as one pixel).</summary>
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(windowWidth / DrawList.LogicalWidth, windowHeight / DrawList.LogicalHeight);
        // Whole pixels keep the crop for screenshots and the scissor for the bars exactly aligned.
        int width = Math.Clamp((int)MathF.Round(DrawList.LogicalWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)MathF.Round(DrawList.LogicalHeight * scale), 1, windowHeight);
        return new Letterbox(scale, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Maps a point in window pixels to logical screen pixels.</summary>
    public Vector2 ToLogical(Vector2 windowPoint) =>
        new((windowPoint.X - X) / Scale, (windowPoint.Y - Y) / Scale);

    /// <summary>True when a logical point lies on the 1280×720 screen.</summary>
    public static bool IsOnScreen(Vector2 logical) =>
        logical.X >= 0f && logical.Y >= 0f && logical.X < DrawList.LogicalWidth && logical.Y < DrawList.LogicalHeight;
}
