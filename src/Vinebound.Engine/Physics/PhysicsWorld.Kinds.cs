using nkast.Aether.Physics2D.Dynamics;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The shown bodies by kind, for the passes that concern only one kind: the kinematic ones for the
/// trigger search, the dynamic ones' fixtures for waking. A body's kind, showing and hiding, and
/// bodies coming or going all change the layout, so the lists hold until it does.
/// </summary>
public sealed partial class PhysicsWorld
{
    // The bodies with a rigidbody that are kinematic, in their order among all bodies.
    private readonly List<BodyRecord> _kinematicRecords = [];
    private readonly List<Fixture> _dynamicFixtures = [];
    private int _kindListsLayout = -1;
    private int _kindListsOf = -1;

    private void ListByKind()
    {
        if (_kindListsLayout == _layout && _kindListsOf == _bodied.Count)
        {
            return;
        }
        _kinematicRecords.Clear();
        _dynamicFixtures.Clear();
        foreach (BodyRecord r in _bodied)
        {
            if (IsKinematicNow(r))
            {
                _kinematicRecords.Add(r);
            }
            else if (r.Body.Enabled && r.Body.BodyType == BodyType.Dynamic)
            {
                _dynamicFixtures.AddRange(r.Body.FixtureList);
            }
        }
        _kindListsLayout = _layout;
        _kindListsOf = _bodied.Count;
    }

    private void ForgetKindLists()
    {
        _kinematicRecords.Clear();
        _dynamicFixtures.Clear();
        _kindListsLayout = -1;
    }
}
