using System.Numerics;
using Raylib_cs;

namespace Vinebound.Desktop.Backend;

/// <summary>
/// Rotated rectangles in logical pixels. raylib's own outline call cannot rotate, so an outline is
/// four thin filled bars turned together about the box centre: corners meet without gaps at any
/// thickness, and the outline stays inside the box like a filled rectangle's edge would.
/// </summary>
internal static class ShapeDrawer
{
    /// <summary>A filled box at <paramref name="center"/>, turned clockwise by <paramref name="rotation"/> degrees.</summary>
    public static void FillRect(Vector2 center, Vector2 size, float rotation, Color color) =>
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size * 0.5f, rotation, color);

    /// <summary>The border of a box, <paramref name="thickness"/> logical pixels wide, drawn inside its edge.</summary>
    public static void OutlineRect(Vector2 center, Vector2 size, float rotation, float thickness, Color color)
    {
        float w = MathF.Abs(size.X);
        float h = MathF.Abs(size.Y);
        float t = MathF.Min(thickness, MathF.Min(w, h) * 0.5f);
        if (t <= 0f)
        {
            return;
        }
        float halfW = w * 0.5f;
        float halfH = h * 0.5f;
        float sideHeight = h - 2f * t;

        // Each bar is placed so its origin (the pivot of the rotation) is the box centre.
        Bar(center, w, t, new Vector2(halfW, halfH), rotation, color);
        Bar(center, w, t, new Vector2(halfW, t - halfH), rotation, color);
        if (sideHeight > 0f)
        {
            Bar(center, t, sideHeight, new Vector2(halfW, halfH - t), rotation, color);
            Bar(center, t, sideHeight, new Vector2(t - halfW, halfH - t), rotation, color);
        }
    }

    private static void Bar(Vector2 center, float width, float height, Vector2 origin, float rotation, Color color) =>
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, width, height), origin, rotation, color);
}
