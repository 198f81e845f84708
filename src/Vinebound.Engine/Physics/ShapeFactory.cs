/*
 * Places a collider's outline in the frame of the body that carries it and yields the matching
 * library shapes. Build first derives scale, mirroring, turn and offset from the two transforms,
 * then sends the points through its local function Place, which relies on Rotate. The work is
 * lazy: transforms and collider fields are read while the result is enumerated.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vinebound.Engine.Physics;

/// <summary>Turns a collider into physics shapes in the body's frame, scaled by the collider object's scale.</summary>
internal static class ShapeFactory
{
    public static IEnumerable<Shape> Build(Collider c, Core.Transform bodyFrame)
    {
        Core.Transform own = c.Transform;
        Vector3 scale3 = own.LossyScale;
        // Size and sign are split because the circle's radius needs a positive factor; Place
        // multiplies them back together.
        var scale = new Vector2(MathF.Abs(scale3.X), MathF.Abs(scale3.Y));
        float flipX = scale3.X < 0 ? -1f : 1f;
        float flipY = scale3.Y < 0 ? -1f : 1f;
        // The shape is placed in the body's frame: where the collider's object sits relative to the body owner.
        float bodyRot = bodyFrame.Rotation * MathF.PI / 180f;
        float ownRot = own.Rotation * MathF.PI / 180f;
        Vector3 rel3 = own.Position - bodyFrame.Position;
        // Turns the world offset back by the body's angle: with the body at 90 degrees, an offset
        // of (0, 1) becomes (1, 0).
        Vector2 rel = Rotate(new Vector2(rel3.X, rel3.Y), -bodyRot);
        float relRot = ownRot - bodyRot;

        AVec Place(Vector2 local)
        {
            // Scaling comes before the turn, so it stretches along the collider's own axes and not
            // the body's.
            Vector2 p = Rotate(local * scale * new Vector2(flipX, flipY), relRot) + rel;
            return new AVec(p.X, p.Y);
        }

        switch (c.Shape)
        {
            case ColliderShape.Circle:
            {
                // A circle stays round under uneven scale by taking the larger axis: radius 0.5 at
                // scale (2, 1) gives 1.
                float r = c.Radius * MathF.Max(scale.X, scale.Y);
                yield return new CircleShape(MathF.Max(r, 0.001f), c.Density) { Position = Place(c.Offset) };
                break;
            }
            case ColliderShape.Edge when c.Points.Length >= 2:
                // An open chain: four points give three edges, and the last point is not joined to
                // the first.
                for (int i = 0; i + 1 < c.Points.Length; i++)
                {
                    yield return new EdgeShape(Place(c.Points[i] + c.Offset), Place(c.Points[i + 1] + c.Offset));
                }
                break;
            case ColliderShape.Polygon when c.Points.Length >= 3:
            {
                var v = new Vertices(c.Points.Length);
                foreach (Vector2 p in c.Points)
                {
                    v.Add(Place(p + c.Offset));
                }
                // Mirroring on one axis turns a counter-clockwise outline clockwise; reversing the
                // list restores the order.
                if (!v.IsCounterClockWise())
                {
                    v.Reverse();
                }
                yield return new PolygonShape(v, c.Density);
                break;
            }
            // Also takes edges with under two points and polygons with under three, which become a
            // box of the collider's Size.
            default:
            {
                Vector2 h = c.Size * 0.5f;
                var v = new Vertices(4)
                {
                    Place(c.Offset + new Vector2(-h.X, -h.Y)),
                    Place(c.Offset + new Vector2(h.X, -h.Y)),
                    Place(c.Offset + new Vector2(h.X, h.Y)),
                    Place(c.Offset + new Vector2(-h.X, h.Y)),
                };
                if (!v.IsCounterClockWise())
                {
                    v.Reverse();
                }
                yield return new PolygonShape(v, c.Density);
                break;
            }
        }
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
