using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Contacts are only updated for awake bodies, so a static or kinematic body moved by code onto a
/// resting body (a platform's trigger sweeping over a floating enemy) would go unnoticed: the bodies
/// it could touch are woken. Only dynamic ones are, so the walk over the broad phase is made only
/// when a dynamic fixture is filed under a box that meets the moved one's; otherwise it would meet
/// nothing it acts on (a platform gliding past ground and markers with nobody near).
/// </summary>
public sealed partial class PhysicsWorld
{
    private void WakeBodiesTouching(Body moved)
    {
        ListByKind();
        // The fixtures' own boxes are not refreshed for static bodies; work them out from the new pose.
        moved.GetTransform(out ATransform xf);
        foreach (Fixture f in moved.FixtureList)
        {
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out AABB box, ref xf, child);
                if (AnyDynamicFiledUnder(ref box))
                {
                    _world.QueryAABB(_wakeCallback, ref box);
                }
            }
        }
    }

    /// <summary>Whether the broad phase files a dynamic body's fixture under a box meeting <paramref name="box"/>, by the test its walk makes.</summary>
    private bool AnyDynamicFiledUnder(ref AABB box)
    {
        IBroadPhase broadPhase = _world.ContactManager.BroadPhase;
        foreach (Fixture f in CollectionsMarshal.AsSpan(_dynamicFixtures))
        {
            for (int i = 0; i < f.ProxyCount; i++)
            {
                broadPhase.GetFatAABB(f.Proxies[i].ProxyId, out AABB fat);
                if (AABB.TestOverlap(ref fat, ref box))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
