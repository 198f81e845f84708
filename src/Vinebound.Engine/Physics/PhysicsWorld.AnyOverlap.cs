using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The yes-or-no circle test a character's ground check asks every step. The fixture that answered
/// last time is asked first: while it still overlaps, the search over the broad phase would find a
/// collider too, so the answer is known without it.
/// </summary>
public sealed partial class PhysicsWorld
{
    // The fixture of the first collider the last circle search listed, and the one the yes-or-no test keeps.
    private Fixture? _queryFirstFixture;
    private Fixture? _lastOverlap;

    /// <summary>Whether a collider on a layer of <paramref name="mask"/> overlaps the circle: the answer of <c>OverlapCircle(...) is not null</c>.</summary>
    public bool AnyOverlapCircle(Vector2 center, float radius, LayerMask mask)
    {
        if (radius > 0f && _lastOverlap is { } f && StillOverlaps(f, center, radius, mask))
        {
            return true;
        }
        _queryFirstFixture = null;
        bool any = OverlapCircle(center, radius, mask) is not null;
        _lastOverlap = any && radius > 0f ? _queryFirstFixture : null;
        return any;
    }

    /// <summary>
    /// Whether the search would meet this fixture and take it: it sits in the broad phase with a box
    /// that meets the circle's (so every node above it does too, and the search comes down to it),
    /// and it passes the same tests the search makes of a candidate.
    /// </summary>
    private bool StillOverlaps(Fixture f, Vector2 center, float radius, LayerMask mask)
    {
        if (f.ProxyCount != 1 || f.Body?.World != _world || f.Tag is not Collider c || !Accepts(c, mask) || !f.Body.Enabled)
        {
            return false;
        }
        _world.ContactManager.BroadPhase.GetFatAABB(f.Proxies[0].ProxyId, out AABB fat);
        var box = new AABB(new AVec(center.X - radius, center.Y - radius), new AVec(center.X + radius, center.Y + radius));
        return AABB.TestOverlap(ref fat, ref box) && CircleOverlap.Test(f.Shape, f.Body.Position, f.Body.Rotation, center, radius);
    }
}
