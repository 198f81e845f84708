using System.Numerics;
using Vinebound.Engine.Physics;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// The sizes a collider may have. A box or circle of no size gives the physics world a shape with
/// no area, whose contacts divide by zero; one of kilometres is a level design fault, not a level.
/// </summary>
internal static class ColliderSizes
{
    /// <summary>The longest side or radius of one collider, in metres.</summary>
    public const float MaxSize = 10_000f;

    /// <summary>The shortest side or radius, in metres: a millimetre.</summary>
    public const float MinSize = 0.001f;

    /// <summary>Reports, through <paramref name="fail"/> (field, message), a size the physics world cannot hold.</summary>
    public static void Check(Collider c, Func<string, string, int> fail)
    {
        switch (c.Shape)
        {
            case ColliderShape.Box when !Fits(c.Size.X) || !Fits(c.Size.Y):
                fail("box", $"expected a width and height from {MinSize} to {MaxSize:0} m, found [{c.Size.X}, {c.Size.Y}]");
                break;
            case ColliderShape.Circle when !Fits(c.Radius):
                fail("circle", $"expected a radius from {MinSize} to {MaxSize:0} m, found {c.Radius}");
                break;
            case ColliderShape.Polygon or ColliderShape.Edge when c.Points.Length >= 2 && !Spread(c.Points):
                fail(c.Shape == ColliderShape.Polygon ? "polygon" : "edge", $"expected points spread at least {MinSize} m and at most {MaxSize:0} m apart");
                break;
        }
    }

    private static bool Fits(float size) => size >= MinSize && size <= MaxSize;

    private static bool Spread(Vector2[] points)
    {
        Vector2 min = points[0], max = points[0];
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Vector2 extent = max - min;
        return MathF.Max(extent.X, extent.Y) >= MinSize && MathF.Max(extent.X, extent.Y) <= MaxSize;
    }
}
