using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The fixtures a kinematic body's trigger search can find: those of bodies shown and not dynamic,
/// with the boxes the broad phase files them under. A moved kinematic body that no such fixture of
/// a layer it meets (and a trigger, where it is solid) lies near finds nothing, so it need not walk
/// the broad phase: a platform gliding through open air, a bird far from any marker. Still bodies
/// keep their boxes until the layout changes; kinematic ones are read where they are now.
/// </summary>
internal sealed class KinematicPartners
{
    /// <summary>Boxes wider than this, world units, are kept apart from the run sorted by left edge (ground, walls).</summary>
    private const float NarrowWidth = 4f;

    /// <summary>Slack on the sorted run's left cut-off, world units, so rounding never drops a box.</summary>
    private const float Slack = 1f;

    private readonly List<Partner> _narrow = [];
    private readonly List<Partner> _wide = [];
    private readonly List<(int ProxyId, Partner Kind)> _moving = [];
    private readonly BroadPhaseQueryCallback _collect;
    private IBroadPhase? _broadPhase;
    private int _layout = -1;
    private Partner _own;

    public KinematicPartners() => _collect = OnProxy;

    public void Refresh(AWorld world, int layout)
    {
        if (layout == _layout)
        {
            return;
        }
        _narrow.Clear();
        _wide.Clear();
        _moving.Clear();
        _broadPhase = world.ContactManager.BroadPhase;
        var everywhere = new AABB { LowerBound = new(-1e30f, -1e30f), UpperBound = new(1e30f, 1e30f) };
        _broadPhase.Query(_collect, ref everywhere);
        // A still fixture no kinematic fixture could ever pair with (most ground, most pickups) is left out.
        _narrow.RemoveAll(p => !AnyMoverPairs(p));
        _wide.RemoveAll(p => !AnyMoverPairs(p));
        _narrow.Sort(static (a, b) => a.Fat.LowerBound.X.CompareTo(b.Fat.LowerBound.X));
        _layout = layout;
    }

    /// <summary>Whether a fixture of <paramref name="own"/> could pair with one filed where <paramref name="bounds"/> reaches.</summary>
    public bool CouldMeet(Body own, ref AABB bounds)
    {
        // The body's fixtures taken together: a looser test than fixture by fixture, which is all a
        // reason to skip needs (a partner it lets through is searched for as always).
        _own = new Partner(default, own, Category.None, Category.None, false);
        foreach (Fixture f in own.FixtureList)
        {
            _own = _own with { Categories = _own.Categories | f.CollisionCategories, CollidesWith = _own.CollidesWith | f.CollidesWith, Sensor = _own.Sensor || f.IsSensor };
        }
        foreach (ref Partner p in CollectionsMarshal.AsSpan(_wide))
        {
            if (Meets(own, p, p.Fat, ref bounds))
            {
                return true;
            }
        }
        Span<Partner> narrow = CollectionsMarshal.AsSpan(_narrow);
        for (int i = FirstFrom(bounds.LowerBound.X - NarrowWidth - Slack); i < narrow.Length && narrow[i].Fat.LowerBound.X <= bounds.UpperBound.X; i++)
        {
            if (Meets(own, narrow[i], narrow[i].Fat, ref bounds))
            {
                return true;
            }
        }
        foreach ((int proxyId, Partner p) in _moving)
        {
            if (p.Body != own && Pair(_own, p))
            {
                _broadPhase!.GetFatAABB(proxyId, out AABB fat);
                if (AABB.TestOverlap(ref fat, ref bounds))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private bool AnyMoverPairs(Partner still)
    {
        foreach ((_, Partner m) in _moving)
        {
            if (Pair(still, m))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Pair(in Partner a, in Partner b) =>
        (a.Sensor || b.Sensor) && (a.Categories & b.CollidesWith) != 0 && (b.Categories & a.CollidesWith) != 0;

    private bool Meets(Body own, in Partner p, AABB fat, ref AABB bounds) =>
        p.Body != own && Pair(_own, p) && AABB.TestOverlap(ref fat, ref bounds);

    private int FirstFrom(float x)
    {
        int lo = 0, hi = _narrow.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_narrow[mid].Fat.LowerBound.X < x)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private bool OnProxy(int proxyId)
    {
        Fixture f = _broadPhase!.GetProxy(proxyId).Fixture;
        Body body = f.Body;
        if (!body.Enabled || body.BodyType == BodyType.Dynamic)
        {
            return true;
        }
        _broadPhase.GetFatAABB(proxyId, out AABB fat);
        var p = new Partner(fat, body, f.CollisionCategories, f.CollidesWith, f.IsSensor);
        if (body.BodyType == BodyType.Kinematic)
        {
            _moving.Add((proxyId, p));
        }
        else if (fat.UpperBound.X - fat.LowerBound.X <= NarrowWidth)
        {
            _narrow.Add(p);
        }
        else
        {
            _wide.Add(p);
        }
        return true;
    }

    private readonly record struct Partner(AABB Fat, Body Body, Category Categories, Category CollidesWith, bool Sensor);
}
