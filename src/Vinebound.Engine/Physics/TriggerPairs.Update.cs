using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Testing the pairs, at the moment the library updates its own contacts in a step (after the
/// step's first search for new pairs, before the solver), with the poses the bodies have then.
/// </summary>
internal sealed partial class TriggerPairs
{
    /// <summary>The library's sensor test: shapes (with their skins) nearer than this count as overlapping.</summary>
    private const float OverlapDistance = 10f * Settings.Epsilon;

    // Each fixture's outline for the distance test, built once: it holds the shape's own corners,
    // and the poses are given with each test. Shapes never change in place (a changed collider is
    // a new fixture), so an outline lives as long as its fixture's body.
    private readonly Dictionary<(Fixture, int), DistanceProxy> _outlines = [];
    private DistanceInput _input;

    public void Update()
    {
        if (!Enabled)
        {
            return;
        }
        foreach (TriggerPair p in _pairs)
        {
            Body a = p.A.Body, b = p.B.Body;
            if (p.Dead || !a.Enabled || !b.Enabled)
            {
                continue;
            }
            if (!StillPaired(p, a, b))
            {
                Drop(p);
                continue;
            }
            bool activeA = a.Awake && a.BodyType != BodyType.Static;
            bool activeB = b.Awake && b.BodyType != BodyType.Static;
            if (!activeA && !activeB)
            {
                // Neither side moved since the last test: it stands.
                continue;
            }
            if (!_broadPhase.TestOverlap(p.A.Proxies[p.ChildA].ProxyId, p.B.Proxies[p.ChildB].ProxyId))
            {
                Drop(p);
                continue;
            }
            p.Touching = Overlap(p, a, b);
        }
        Sweep();
    }

    /// <summary>
    /// What the library asks again of a contact whose filters may have changed: a dynamic side, no
    /// joint that keeps the bodies apart, layers that meet. A pair whose trigger was made solid goes
    /// back to the library, which pairs it at its next search for new pairs, after this step's solver:
    /// the overlap ends in this step and the contact begins in the next, where the library's own
    /// sensor contact would have carried on as a contact at once. The game turns a trigger solid only
    /// together with a change of body kind, which drops every contact of the body either way.
    /// </summary>
    private bool StillPaired(TriggerPair p, Body a, Body b)
    {
        if (a.BodyType != BodyType.Dynamic && b.BodyType != BodyType.Dynamic)
        {
            return false;
        }
        for (JointEdge j = b.JointList; j is not null; j = j.Next)
        {
            if (j.Other == a && !j.Joint.CollideConnected)
            {
                return false;
            }
        }
        Fixture fa = p.A, fb = p.B;
        if (fa.CollisionGroup == fb.CollisionGroup && fa.CollisionGroup != 0)
        {
            return fa.CollisionGroup > 0;
        }
        if ((fa.CollidesWith & fb.CollisionCategories) == 0 || (fa.CollisionCategories & fb.CollidesWith) == 0)
        {
            return false;
        }
        if (!fa.IsSensor && !fb.IsSensor)
        {
            _broadPhase.TouchProxy(fa.Proxies[p.ChildA].ProxyId);
            _broadPhase.TouchProxy(fb.Proxies[p.ChildB].ProxyId);
            return false;
        }
        return true;
    }

    private bool Overlap(TriggerPair p, Body a, Body b)
    {
        _input.ProxyA = Outline(p.A, p.ChildA);
        _input.ProxyB = Outline(p.B, p.ChildB);
        a.GetTransform(out _input.TransformA);
        b.GetTransform(out _input.TransformB);
        _input.UseRadii = true;
        Distance.ComputeDistance(out DistanceOutput output, out _, _input);
        return output.Distance < OverlapDistance;
    }

    private DistanceProxy Outline(Fixture f, int child)
    {
        if (!_outlines.TryGetValue((f, child), out DistanceProxy outline))
        {
            outline = new DistanceProxy(f.Shape, child);
            _outlines[(f, child)] = outline;
        }
        return outline;
    }

    private void ForgetOutline(Fixture f)
    {
        for (int child = 0; child < f.Shape.ChildCount; child++)
        {
            _outlines.Remove((f, child));
        }
    }
}
