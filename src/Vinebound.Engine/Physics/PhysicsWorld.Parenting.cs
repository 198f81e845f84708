using Vinebound.Engine.Core;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Re-parenting: a collider without a body of its own belongs to the nearest body above it, so
/// moving it in the hierarchy hands its shapes from one body to another.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal void OnParentChanged(GameObject o)
    {
        // A body keeps its own shapes wherever it hangs, and keeps its motion too.
        if (!o.ActiveInHierarchy || o.GetComponent<Rigidbody>() is not null)
        {
            return;
        }
        var holders = new List<GameObject>();
        foreach (BodyRecord r in _records)
        {
            if (!IsWithin(r.Owner, o) && r.Colliders.Exists(c => IsWithin(c.GameObject, o)))
            {
                holders.Add(r.Owner);
            }
        }
        if (holders.Count == 0 && !HasLooseCollider(o))
        {
            return;
        }
        // The body that carried the moved shapes lets them go (its rebuild no longer finds them)...
        foreach (GameObject holder in holders)
        {
            Rebuild(holder);
        }
        DropLooseBodies(o);
        // ...and the nearest body above takes them, or they stand on static bodies of their own.
        if (FindBodyAbove(o) is { } above)
        {
            Rebuild(above.GameObject);
        }
        else
        {
            BuildLooseBodies(o);
        }
    }

    private static bool IsWithin(GameObject g, GameObject root)
    {
        for (Core.Transform? t = g.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the subtree has a collider that no body of its own carries.</summary>
    private static bool HasLooseCollider(GameObject o)
    {
        if (o.GetComponent<Rigidbody>() is not null)
        {
            return false;
        }
        if (o.GetComponent<Collider>() is not null)
        {
            return true;
        }
        foreach (Core.Transform child in o.Transform.Children)
        {
            if (HasLooseCollider(child.GameObject))
            {
                return true;
            }
        }
        return false;
    }

    private void DropLooseBodies(GameObject o)
    {
        if (o.GetComponent<Rigidbody>() is not null)
        {
            return;
        }
        DropBody(o);
        foreach (Core.Transform child in o.Transform.Children)
        {
            DropLooseBodies(child.GameObject);
        }
    }

    private void BuildLooseBodies(GameObject o)
    {
        if (o.GetComponent<Rigidbody>() is not null || !o.ActiveInHierarchy)
        {
            return;
        }
        if (o.GetComponent<Collider>() is not null)
        {
            // Its body carries the loose colliders below it as well.
            Build(o);
            return;
        }
        foreach (Core.Transform child in o.Transform.Children)
        {
            BuildLooseBodies(child.GameObject);
        }
    }
}
