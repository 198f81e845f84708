using System.Numerics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Where the 1280×720 logical screen sits in a window of any size: scaled uniformly to fit and
/// centred, so the picture is never stretched and the spare space becomes black bars. A banner
/// strip, when the frame asks for one, gets room of its own above or below the picture, at the
/// picture's scale, so the banner never lies over the play field, the HUD or a panel.
/// </summary>
public readonly struct Letterbox
{
    private Letterbox(float scale, int x, int y, int width, int height, int areaY, int areaHeight)
    {
        Scale = scale;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        AreaY = areaY;
        AreaHeight = areaHeight;
    }

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale { get; }

    /// <summary>Left edge of the game picture in window pixels.</summary>
    public int X { get; }

    /// <summary>Top edge of the game picture in window pixels.</summary>
    public int Y { get; }

    /// <summary>Width of the game picture in window pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the game picture in window pixels.</summary>
    public int Height { get; }

    /// <summary>Top edge of the picture and its strips together, in window pixels.</summary>
    public int AreaY { get; }

    /// <summary>Height of the picture and its strips together, in window pixels.</summary>
    public int AreaHeight { get; }

    /// <summary>The strip above the picture: x, y, width, height in window pixels (zero height without one).</summary>
    public (int X, int Y, int Width, int Height) StripAbove => (X, AreaY, Width, Y - AreaY);

    /// <summary>The strip below the picture: x, y, width, height in window pixels (zero height without one).</summary>
    public (int X, int Y, int Width, int Height) StripBelow => (X, Y + Height, Width, AreaY + AreaHeight - (Y + Height));

    /// <summary>The game area for a window of the given size, with no strip (a zero size is treated as one pixel).</summary>
    public static Letterbox For(int windowWidth, int windowHeight) => For(windowWidth, windowHeight, 0f, 0f);

    /// <summary>
    /// The picture and its strips for a window of the given size: <paramref name="stripAbove"/> and
    /// <paramref name="stripBelow"/> are the strips' heights in logical pixels.
    /// </summary>
    public static Letterbox For(int windowWidth, int windowHeight, float stripAbove, float stripBelow)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        stripAbove = float.IsFinite(stripAbove) ? Math.Max(0f, stripAbove) : 0f;
        stripBelow = float.IsFinite(stripBelow) ? Math.Max(0f, stripBelow) : 0f;
        float logicalArea = DrawList.LogicalHeight + stripAbove + stripBelow;
        float scale = MathF.Min(windowWidth / DrawList.LogicalWidth, windowHeight / logicalArea);
        // Whole pixels keep the crop for screenshots and the scissor for the bars exactly aligned.
        int width = Math.Clamp((int)MathF.Round(DrawList.LogicalWidth * scale), 1, windowWidth);
        int areaHeight = Math.Clamp((int)MathF.Round(logicalArea * scale), 1, windowHeight);
        int above = Math.Clamp((int)MathF.Round(stripAbove * scale), 0, areaHeight - 1);
        int below = Math.Clamp((int)MathF.Round(stripBelow * scale), 0, areaHeight - 1 - above);
        int height = areaHeight - above - below;
        int areaY = (windowHeight - areaHeight) / 2;
        return new Letterbox(scale, (windowWidth - width) / 2, areaY + above, width, height, areaY, areaHeight);
    }

    /// <summary>Maps a point in window pixels to logical screen pixels (a strip lies outside 0–720 in y).</summary>
    public Vector2 ToLogical(Vector2 windowPoint) =>
        new((windowPoint.X - X) / Scale, (windowPoint.Y - Y) / Scale);

    /// <summary>True when a window point lies on the picture or one of its strips.</summary>
    public bool InArea(Vector2 windowPoint) =>
        windowPoint.X >= X && windowPoint.X < X + Width && windowPoint.Y >= AreaY && windowPoint.Y < AreaY + AreaHeight;

    /// <summary>True when a logical point lies on the 1280×720 screen.</summary>
    public static bool IsOnScreen(Vector2 logical) =>
        logical.X >= 0f && logical.Y >= 0f && logical.X < DrawList.LogicalWidth && logical.Y < DrawList.LogicalHeight;
}
