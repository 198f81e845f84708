using System.Numerics;
using Vinebound.Engine.Core;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Vinebound.Engine.Physics;

/// <summary>
/// A collision shape on its object: a box, a circle, a convex polygon or an edge, in the object's
/// own units (scaled by the object's scale when its body is built). A trigger reports overlaps and
/// does not push.
/// </summary>
public sealed class Collider : Component
{
    // Shared by every runtime of the process, but ids are only compared within one runtime, where
    // they keep the colliders' creation order (the order contacts and queries report in).
    private static int _nextId;
    private bool _isTrigger;

    public ColliderShape Shape { get; set; } = ColliderShape.Box;

    /// <summary>Box width and height.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Polygon corners (convex, counter-clockwise, at most eight) or the edge's two ends.</summary>
    public Vector2[] Points { get; set; } = [];

    /// <summary>Centre of the shape relative to the object.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports overlaps and does not push; switching it in play takes effect at the next step.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            foreach (Fixture f in Fixtures)
            {
                f.IsSensor = value;
                f.Body.Awake = true;
            }
            if (Fixtures.Count > 0)
            {
                Runtime.Physics.LayoutChanged();
            }
        }
    }

    public float Friction { get; set; } = 0.4f;

    public float Bounciness { get; set; }

    public float Density { get; set; } = 1f;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    internal List<Fixture> Fixtures { get; } = [];

    /// <summary>The body this collider belongs to, on this object or an ancestor; null while it has none.</summary>
    public Rigidbody? AttachedBody { get; internal set; }

    /// <summary>The world-space corners of a box, for the debug overlay and editor guides.</summary>
    public void BoxCorners(Span<Vector2> corners)
    {
        Vector3 scale = Transform.LossyScale;
        Vector2 half = Size * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Vector2 c = Offset * new Vector2(scale.X, scale.Y);
        float r = Transform.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        Vector3 p = Transform.Position;
        ReadOnlySpan<Vector2> local = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        for (int i = 0; i < 4; i++)
        {
            Vector2 q = local[i] + c;
            corners[i] = new Vector2(p.X + q.X * cos - q.Y * sin, p.Y + q.X * sin + q.Y * cos);
        }
    }
}
