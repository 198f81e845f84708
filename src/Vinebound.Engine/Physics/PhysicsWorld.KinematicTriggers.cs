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
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<(Fixture Own, Fixture Other)> _kinematicOverlaps = [];
    private QueryReportFixtureDelegate? _kinematicCallback;
    private Fixture? _kinematicFixture;
    private int _kinematicChild;
    private ATransform _kinematicPose;

    private List<(Fixture Own, Fixture Other)> FindKinematicOverlaps()
    {
        _kinematicOverlaps.Clear();
        _kinematicCallback ??= OnKinematicCandidate;
        foreach (BodyRecord r in _bodied)
        {
            if (!r.Body.Enabled || r.Body.BodyType != BodyType.Kinematic)
            {
                continue;
            }
            r.Body.GetTransform(out _kinematicPose);
            foreach (Fixture f in r.Body.FixtureList)
            {
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref _kinematicPose, child);
                    _kinematicFixture = f;
                    _kinematicChild = child;
                    _world.QueryAABB(_kinematicCallback, ref box);
                }
            }
        }
        _kinematicFixture = null;
        return _kinematicOverlaps;
    }

    private bool OnKinematicCandidate(Fixture other)
    {
        Fixture own = _kinematicFixture!;
        Body body = other.Body;
        bool layersMeet = (own.CollisionCategories & other.CollidesWith) != 0 && (other.CollisionCategories & own.CollidesWith) != 0;
        if (body == own.Body || body.BodyType == BodyType.Dynamic || !body.Enabled || !(own.IsSensor || other.IsSensor) || !layersMeet)
        {
            return true;
        }
        body.GetTransform(out ATransform pose);
        for (int child = 0; child < other.Shape.ChildCount; child++)
        {
            if (ShapeOverlap.Test(own.Shape, _kinematicChild, ref _kinematicPose, other.Shape, child, ref pose))
            {
                // Two kinematic bodies find each other twice; the tracker keeps one pair.
                _kinematicOverlaps.Add((own, other));
                break;
            }
        }
        return true;
    }
}
