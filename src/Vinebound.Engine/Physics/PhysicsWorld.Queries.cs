using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>The world's queries: circle overlaps and rays against a layer mask.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The first collider on a layer of <paramref name="mask"/> that overlaps the circle, or null.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, LayerMask mask)
    {
        RunCircleQuery(center, radius, mask, firstOnly: true);
        return _queryResults.Count > 0 ? _queryResults[0] : null;
    }

    /// <summary>Every collider on a layer of <paramref name="mask"/> that overlaps the circle (the list is reused by the next query).</summary>
    public IReadOnlyList<Collider> OverlapCircleAll(Vector2 center, float radius, LayerMask mask)
    {
        RunCircleQuery(center, radius, mask, firstOnly: false);
        return _queryResults;
    }

    /// <summary>
    /// The nearest collider on a layer of <paramref name="mask"/> that the ray meets within
    /// <paramref name="distance"/>. A zero direction reports the collider that contains the origin.
    /// </summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask mask)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            Collider? inside = ColliderAt(origin, mask);
            return inside is null ? null : new RaycastHit(inside, origin, Vector2.Zero, 0f);
        }
        Vector2 end = origin + Vector2.Normalize(direction) * distance;
        _queryMask = mask;
        _rayHit = null;
        _world.RayCast(_rayCallback, new AVec(origin.X, origin.Y), new AVec(end.X, end.Y));
        if (_rayHit is { } hit)
        {
            return hit with { Distance = Vector2.Distance(origin, hit.Point) };
        }
        return null;
    }

    /// <summary>The first collider on a layer of <paramref name="mask"/> that contains the point.</summary>
    public Collider? ColliderAt(Vector2 point, LayerMask mask)
    {
        var p = new AVec(point.X, point.Y);
        Collider? found = null;
        var box = new AABB(new AVec(point.X - 0.001f, point.Y - 0.001f), new AVec(point.X + 0.001f, point.Y + 0.001f));
        _world.QueryAABB(f =>
        {
            if (f.Tag is Collider c && Accepts(c, mask) && f.TestPoint(ref p))
            {
                found = c;
                return false;
            }
            return true;
        }, ref box);
        return found;
    }


    private void RunCircleQuery(Vector2 center, float radius, LayerMask mask, bool firstOnly)
    {
        _queryResults.Clear();
        if (radius <= 0f)
        {
            Collider? at = ColliderAt(center, mask);
            if (at is not null)
            {
                _queryResults.Add(at);
            }
            return;
        }
        if (_queryCircle.Radius != radius)
        {
            _queryCircle = new CircleShape(radius, 1f);
        }
        _queryCenter = center;
        _queryMask = mask;
        _queryFirstOnly = firstOnly;
        var box = new AABB(new AVec(center.X - radius, center.Y - radius), new AVec(center.X + radius, center.Y + radius));
        _world.QueryAABB(_overlapCallback, ref box);
        if (!firstOnly)
        {
            _queryResults.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        }
    }

    private bool OnOverlapCandidate(Fixture f)
    {
        // A collider of several fixtures is listed once; the ground test's first candidate finds the list empty.
        if (f.Tag is not Collider c || !Accepts(c, _queryMask) || !f.Body.Enabled || (_queryResults.Count > 0 && _queryResults.Contains(c)))
        {
            return true;
        }
        if (CircleOverlap.Test(f.Shape, f.Body.Position, f.Body.Rotation, _queryCenter, _queryCircle.Radius))
        {
            if (_queryResults.Count == 0)
            {
                _queryFirstFixture = f;
            }
            _queryResults.Add(c);
            return !_queryFirstOnly;
        }
        return true;
    }

    private float OnRayCandidate(Fixture f, AVec point, AVec normal, float fraction)
    {
        if (f.Tag is not Collider c || !Accepts(c, _queryMask))
        {
            return -1f;
        }
        _rayHit = new RaycastHit(c, new Vector2(point.X, point.Y), new Vector2(normal.X, normal.Y), 0f);
        return fraction;
    }
}
