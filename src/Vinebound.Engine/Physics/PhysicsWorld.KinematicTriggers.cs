using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Aether pairs fixtures only when one of the bodies is dynamic, so a kinematic body moved by code
/// (a bird on its route, a walker on rails, a fish on its arc) would pass its marker triggers
/// unnoticed. After each step, each kinematic body's fixtures are tested against the static and
/// kinematic fixtures under them; a pair in which one side is a trigger and whose layers meet counts
/// as overlapping. Solid pairs of such bodies stay without contact, as they have no physics response.
/// A body whose search could not come out differently (it, and every body that is not dynamic near
/// it, stood still, and the layout is as it was) keeps the pairs of its last search.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<(Fixture Own, Fixture Other)> _kinematicOverlaps = [];
    private readonly List<AABB> _kinematicMoves = [];
    private readonly KinematicPartners _kinematicPartners = new();
    private readonly List<(Fixture Fixture, AABB Fat)> _kinematicCandidates = [];
    private BroadPhaseQueryCallback? _kinematicCallback;
    private Body? _kinematicBody;
    private ATransform _kinematicPose;
    private int _layout;

    /// <summary>
    /// Bodies came or went, were shown or hidden, changed kind, or a fixture's layer or trigger flag
    /// changed: every kinematic body searches afresh.
    /// </summary>
    internal void LayoutChanged() => _layout++;

    private List<(Fixture Own, Fixture Other)> FindKinematicOverlaps()
    {
        _kinematicOverlaps.Clear();
        _kinematicMoves.Clear();
        _kinematicCallback ??= OnKinematicProxy;
        ListByKind();
        _kinematicPartners.Refresh(_world, _layout);
        // Where the kinematic bodies that moved were and are: a body that stood still searches
        // again only when one of them came near it.
        foreach (BodyRecord r in _kinematicRecords)
        {
            if (IsKinematicNow(r) && r.Kinematic is { } cache && cache.Layout == _layout)
            {
                r.Body.GetTransform(out ATransform pose);
                if (!KinematicOverlapCache.SamePose(cache.Pose, pose))
                {
                    _kinematicMoves.Add(cache.Box);
                    cache.MovedBox = KinematicOverlapCache.Bounds(r.Body, ref pose);
                    _kinematicMoves.Add(cache.MovedBox);
                }
            }
        }
        foreach (BodyRecord r in _kinematicRecords)
        {
            if (IsKinematicNow(r))
            {
                CollectKinematic(r);
            }
        }
        _kinematicBody = null;
        _kinematicCandidates.Clear();
        return _kinematicOverlaps;
    }

    private static bool IsKinematicNow(BodyRecord r) => r.Body.Enabled && r.Body.BodyType == BodyType.Kinematic;

    private void CollectKinematic(BodyRecord r)
    {
        KinematicOverlapCache cache = r.Kinematic ??= new KinematicOverlapCache();
        r.Body.GetTransform(out _kinematicPose);
        // A body that stood still in the same layout has the bounds of its last search.
        bool still = cache.Layout == _layout && KinematicOverlapCache.SamePose(cache.Pose, _kinematicPose);
        // A body that moved in the same layout had its new bounds worked out with the moves.
        AABB bounds = still ? cache.Box
            : cache.Layout == _layout ? cache.MovedBox
            : KinematicOverlapCache.Bounds(r.Body, ref _kinematicPose);
        if (!still || NearMove(bounds))
        {
            cache.Pairs.Clear();
            // One walk of the broad phase for the whole body; each fixture child then takes the
            // candidates whose boxes meet its own, in the order a search of its own box would.
            if (_kinematicPartners.CouldMeet(r.Body, ref bounds))
            {
                _kinematicCandidates.Clear();
                _kinematicBody = r.Body;
                _world.ContactManager.BroadPhase.Query(_kinematicCallback!, ref bounds);
                foreach (Fixture f in r.Body.FixtureList)
                {
                    for (int child = 0; child < f.Shape.ChildCount; child++)
                    {
                        f.Shape.ComputeAABB(out AABB box, ref _kinematicPose, child);
                        FindForChild(f, child, ref box, cache.Pairs);
                    }
                }
            }
            cache.Keep(_kinematicPose, bounds, _layout);
        }
        _kinematicOverlaps.AddRange(cache.Pairs);
    }

    private bool NearMove(in AABB bounds)
    {
        foreach (AABB moved in _kinematicMoves)
        {
            if (KinematicOverlapCache.Meet(bounds, moved))
            {
                return true;
            }
        }
        return false;
    }

    private bool OnKinematicProxy(int proxyId)
    {
        IBroadPhase broadPhase = _world.ContactManager.BroadPhase;
        Fixture other = broadPhase.GetProxy(proxyId).Fixture;
        Body body = other.Body;
        if (body != _kinematicBody && body.BodyType != BodyType.Dynamic && body.Enabled)
        {
            broadPhase.GetFatAABB(proxyId, out AABB fat);
            _kinematicCandidates.Add((other, fat));
        }
        return true;
    }

    private void FindForChild(Fixture own, int ownChild, ref AABB box, List<(Fixture Own, Fixture Other)> found)
    {
        foreach (ref (Fixture Fixture, AABB Fat) candidate in CollectionsMarshal.AsSpan(_kinematicCandidates))
        {
            Fixture other = candidate.Fixture;
            bool layersMeet = (own.CollisionCategories & other.CollidesWith) != 0 && (other.CollisionCategories & own.CollidesWith) != 0;
            if (!(own.IsSensor || other.IsSensor) || !layersMeet || !AABB.TestOverlap(ref candidate.Fat, ref box))
            {
                continue;
            }
            other.Body.GetTransform(out ATransform pose);
            for (int child = 0; child < other.Shape.ChildCount; child++)
            {
                if (ShapeOverlap.Test(own.Shape, ownChild, ref _kinematicPose, other.Shape, child, ref pose))
                {
                    // Two kinematic bodies find each other twice; the tracker keeps one pair.
                    found.Add((own, other));
                    break;
                }
            }
        }
    }
}
