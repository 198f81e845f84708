using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AContactList = nkast.Aether.Physics2D.Dynamics.Contacts.ContactListHead;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Finds which collider pairs began or stopped touching in a step, by comparing the touching set
/// with the previous step's, and sends the events to both sides after the step. The touching set is
/// read in the physics library's contact order (newest first), with the trigger pairs kept beside
/// its contacts merged in by age, then the kinematic overlaps; events go out in that order.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld _world;
    private List<Pair> _previous = [];
    private List<Pair> _current = [];
    // The keys of _previous and _current: swapped with the lists, as each holds exactly its list's keys.
    private HashSet<long> _previousKeys = [];
    private HashSet<long> _currentKeys = [];
    private readonly List<Pair> _begun = [];
    private readonly List<Pair> _ended = [];
    private readonly ContactSender _sender = new();

    public ContactTracker(PhysicsWorld world) => _world = world;

    /// <param name="contacts">Aether's contacts of the step, newest first.</param>
    /// <param name="triggers">The trigger pairs kept beside them, oldest first; merged in by age, newest first, as Aether would list them.</param>
    /// <param name="kinematicOverlaps">Trigger overlaps between bodies that are not dynamic, which Aether never pairs.</param>
    public void Collect(AContactList contacts, TriggerPairs triggers, List<(Fixture Own, Fixture Other)> kinematicOverlaps)
    {
        _current.Clear();
        _currentKeys.Clear();
        List<TriggerPair> pairs = triggers.Pairs;
        int next = pairs.Count - 1;
        for (AContact c = contacts.Next; c != contacts; c = c.Next)
        {
            long stamp = next >= 0 ? triggers.StampOf(c) : 0;
            for (; next >= 0 && pairs[next].Stamp > stamp; next--)
            {
                TouchingTrigger(pairs[next]);
            }
            if (c.IsTouching && c.Enabled && c.FixtureA.Tag is Collider a && c.FixtureB.Tag is Collider b && a != b)
            {
                Touching(a, b, c);
            }
        }
        for (; next >= 0; next--)
        {
            TouchingTrigger(pairs[next]);
        }
        foreach ((Fixture own, Fixture other) in kinematicOverlaps)
        {
            if (own.Tag is Collider a && other.Tag is Collider b && a != b)
            {
                Touching(a, b, null);
            }
        }
        if (!SameAsBefore())
        {
            foreach (Pair p in _previous)
            {
                if (!_currentKeys.Contains(p.Key))
                {
                    _ended.Add(p);
                }
            }
            foreach (Pair p in _current)
            {
                if (!_previousKeys.Contains(p.Key))
                {
                    _begun.Add(p);
                }
            }
        }
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
    }

    /// <summary>
    /// Whether the step touched the very pairs of the step before, in the same order: most steps do,
    /// and then nothing began or ended (pairs in another order are left to the set look-ups).
    /// </summary>
    private bool SameAsBefore()
    {
        if (_current.Count != _previous.Count)
        {
            return false;
        }
        for (int i = 0; i < _current.Count; i++)
        {
            if (_current[i].Key != _previous[i].Key)
            {
                return false;
            }
        }
        return true;
    }

    private void TouchingTrigger(TriggerPair p)
    {
        if (p.Touching && p.A.Tag is Collider a && p.B.Tag is Collider b && a != b)
        {
            Touching(a, b, null);
        }
    }

    private void Touching(Collider a, Collider b, AContact? c)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
        }
        long key = ((long)a.Id << 32) | (uint)b.Id;
        if (!_currentKeys.Add(key))
        {
            return;
        }
        bool trigger = a.IsTrigger || b.IsTrigger;
        Vector2 normal = Vector2.Zero, point = Vector2.Zero;
        if (!trigger && c is not null && !_previousKeys.Contains(key))
        {
            c.GetWorldManifold(out var n, out var points);
            // The manifold normal points from fixture A to fixture B.
            normal = new Vector2(n.X, n.Y);
            if (c.FixtureA.Tag != a)
            {
                normal = -normal;
            }
            point = new Vector2(points[0].X, points[0].Y);
        }
        _current.Add(new Pair(key, a, b, trigger, normal, point));
    }

    public void Dispatch()
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            Pair p = _ended[i];
            _sender.Send(p, begin: false);
        }
        _ended.Clear();
        for (int i = 0; i < _begun.Count; i++)
        {
            _sender.Send(_begun[i], begin: true);
        }
        _begun.Clear();
    }

    /// <summary>The pairs touching after the last step, in the order their events go out.</summary>
    public IEnumerable<(Collider A, Collider B)> Touching()
    {
        foreach (Pair p in _previous)
        {
            yield return (p.A, p.B);
        }
    }

    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        _previousKeys.Clear();
        _currentKeys.Clear();
        _begun.Clear();
        _ended.Clear();
    }

    internal readonly record struct Pair(long Key, Collider A, Collider B, bool Trigger, Vector2 Normal, Vector2 Point);
}
