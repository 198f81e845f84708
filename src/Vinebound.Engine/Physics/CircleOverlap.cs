using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Whether a circle overlaps a shape, worked out directly so the ground test of every physics step
/// allocates nothing (the physics library's general overlap test builds temporary objects).
/// </summary>
internal static class CircleOverlap
{
    public static bool Test(Shape shape, AVec bodyPosition, float bodyAngle, Vector2 center, float radius)
    {
        // The circle's centre in the shape's own frame: rotate back by the body's angle.
        Vector2 d = center - V(bodyPosition);
        // Most bodies never turn: unturned, the rotation leaves the offset as it is (to the sign of a zero).
        Vector2 local = d;
        if (bodyAngle != 0f)
        {
            float cos = MathF.Cos(bodyAngle), sin = MathF.Sin(bodyAngle);
            local = new Vector2(cos * d.X + sin * d.Y, -sin * d.X + cos * d.Y);
        }
        switch (shape)
        {
            case CircleShape c:
                float reach = radius + c.Radius;
                return Vector2.DistanceSquared(local, V(c.Position)) <= reach * reach;
            case PolygonShape p:
                return Polygon(p, local, radius + p.Radius);
            case EdgeShape e:
                float r = radius + e.Radius;
                return SegmentDistanceSquared(local, V(e.Vertex1), V(e.Vertex2)) <= r * r;
            default:
                return false;
        }
    }

    private static bool Polygon(PolygonShape p, Vector2 point, float radius)
    {
        var vertices = p.Vertices;
        var normals = p.Normals;
        float maxSeparation = float.MinValue;
        for (int i = 0; i < vertices.Count; i++)
        {
            float s = Vector2.Dot(V(normals[i]), point - V(vertices[i]));
            if (s > radius)
            {
                return false;
            }
            maxSeparation = MathF.Max(maxSeparation, s);
        }
        if (maxSeparation <= 0f)
        {
            return true;
        }
        // Outside but within reach of every face plane: the nearest edge point decides.
        // Any edge within reach will do: the nearest need not be found.
        float reach = radius * radius;
        for (int i = 0; i < vertices.Count; i++)
        {
            if (SegmentDistanceSquared(point, V(vertices[i]), V(vertices[(i + 1) % vertices.Count])) <= reach)
            {
                return true;
            }
        }
        return false;
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float length = Vector2.Dot(ab, ab);
        float t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static Vector2 V(AVec v) => new(v.X, v.Y);
}
