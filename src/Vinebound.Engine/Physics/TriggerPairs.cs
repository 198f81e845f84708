using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The pairs with a trigger on one side, kept here instead of in the physics library's contact
/// list. The library re-tests such a contact every step one of its bodies is awake, with a general
/// distance test that builds its shape outlines on the heap each time; a player standing in a
/// trigger would cost garbage every frame. The library still finds the pairs (its broad phase
/// offers them to the contact filter, which records them and says no), and the pairs live and are
/// tested as its own contacts would be: made when the library would make them, tested at the moment
/// it updates its contacts and only while a side is awake and not static, dropped when the boxes
/// part, a filter stops them, or a body goes. So the touching set is the same in every step.
/// Every pair and every contact the library makes is stamped with one clock, so the contact
/// tracker can report both in the library's own order (newest first).
/// </summary>
internal sealed partial class TriggerPairs
{
    /// <summary>Pairs made at once when the spares run out.</summary>
    private const int MinSpares = 32;

    private readonly ContactManager _manager;
    private readonly IBroadPhase _broadPhase;
    private readonly BroadphaseDelegate _libraryAddPair;
    private readonly List<TriggerPair> _pairs = [];
    private readonly Dictionary<(Fixture, int, Fixture, int), TriggerPair> _byKey = [];
    private readonly Stack<TriggerPair> _spare = new();
    private readonly Dictionary<AContact, long> _contactStamps = [];
    private long _clock;
    private int _childA;
    private int _childB;
    private bool _offering;
    private bool _anyDead;

    public TriggerPairs(AWorld world)
    {
        _manager = world.ContactManager;
        _broadPhase = _manager.BroadPhase;
        _libraryAddPair = _manager.OnBroadphaseCollision;
        _manager.OnBroadphaseCollision = OnBroadphasePair;
        _manager.ContactFilter = Filter;
        world.Add(new TriggerStep(this));
    }

    /// <summary>Off, the library keeps trigger pairs itself (for comparing the two); set before any body exists.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pairs, oldest first.</summary>
    public List<TriggerPair> Pairs => _pairs;

    /// <summary>When the library made <paramref name="c"/>, on the pairs' clock.</summary>
    public long StampOf(AContact c) => _contactStamps.TryGetValue(c, out long s) ? s : 0;

    private void OnBroadphasePair(int proxyA, int proxyB)
    {
        _childA = _broadPhase.GetProxy(proxyA).ChildIndex;
        _childB = _broadPhase.GetProxy(proxyB).ChildIndex;
        AContact before = _manager.ContactList.Next;
        _offering = true;
        _libraryAddPair(proxyA, proxyB);
        _offering = false;
        AContact first = _manager.ContactList.Next;
        if (first != before)
        {
            _contactStamps[first] = ++_clock;
        }
    }

    private bool Filter(Fixture a, Fixture b)
    {
        // Outside a new pair's offer the library is re-checking a contact it already has: one made
        // while both sides were solid keeps going as it always did.
        if (!Enabled || !_offering || !(a.IsSensor || b.IsSensor))
        {
            return true;
        }
        Record(a, _childA, b, _childB);
        return false;
    }

    private void Record(Fixture a, int childA, Fixture b, int childB)
    {
        // The library's contact puts the sides in this order (edges before polygons, otherwise the
        // higher shape kind first), and the distance test is run in the same order it would be.
        ShapeType ta = a.Shape.ShapeType, tb = b.Shape.ShapeType;
        bool keep = (ta >= tb || (ta == ShapeType.Edge && tb == ShapeType.Polygon)) && !(tb == ShapeType.Edge && ta == ShapeType.Polygon);
        if (!keep)
        {
            (a, childA, b, childB) = (b, childB, a, childA);
        }
        var key = (a, childA, b, childB);
        if (_byKey.ContainsKey(key))
        {
            return;
        }
        if (_spare.Count == 0)
        {
            // Spares come in batches, doubling, so that a new pair in steady play is almost never a new object.
            for (int i = Math.Max(MinSpares, _pairs.Count); i > 0; i--)
            {
                _spare.Push(new TriggerPair());
            }
        }
        TriggerPair p = _spare.Pop();
        p.Reset(a, childA, b, childB, ++_clock);
        _pairs.Add(p);
        _byKey[key] = p;
    }

    private void Drop(TriggerPair p)
    {
        if (!p.Dead)
        {
            p.Dead = true;
            _byKey.Remove(p.Key);
            _anyDead = true;
        }
    }

    /// <summary>
    /// The library dropped every contact of <paramref name="body"/> (disabled, removed, or its kind
    /// changed): its pairs go too.
    /// </summary>
    public void BodyLeft(Body body)
    {
        foreach (TriggerPair p in _pairs)
        {
            if (p.Involves(body))
            {
                Drop(p);
            }
        }
        Sweep();
    }

    /// <summary>A new body's outlines are made with it, so that its first pair costs a steady frame nothing.</summary>
    public void BodyAdded(Body body)
    {
        foreach (Fixture f in body.FixtureList)
        {
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                Outline(f, child);
            }
        }
    }

    public void BodyRemoved(Body body)
    {
        BodyLeft(body);
        foreach (Fixture f in body.FixtureList)
        {
            ForgetOutline(f);
        }
    }

    public void Clear()
    {
        foreach (TriggerPair p in _pairs)
        {
            Drop(p);
        }
        Sweep();
        _outlines.Clear();
        _contactStamps.Clear();
    }

    /// <summary>Takes the dropped pairs out of the list, keeping the order of the rest.</summary>
    private void Sweep()
    {
        if (!_anyDead)
        {
            return;
        }
        int kept = 0;
        for (int i = 0; i < _pairs.Count; i++)
        {
            TriggerPair p = _pairs[i];
            if (p.Dead)
            {
                _spare.Push(p);
                continue;
            }
            _pairs[kept++] = p;
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
        _anyDead = false;
    }
}
