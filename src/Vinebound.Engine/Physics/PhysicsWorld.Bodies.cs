using nkast.Aether.Physics2D.Dynamics;
using Vinebound.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Bodies follow their objects' life: built when an object with a body or collider becomes active,
/// rebuilt when its parts or layer change, dropped when it is deactivated or removed.
/// </summary>
public sealed partial class PhysicsWorld
{
    internal void OnActivated(GameObject o)
    {
        TrackJoint(o);
        if (_byOwner.TryGetValue(o, out BodyRecord? r))
        {
            r.Body.Enabled = true;
            LayoutChanged();
            o.Transform.MovedByCode = true;
            return;
        }
        if (o.GetComponent<Rigidbody>() is not null || (o.GetComponent<Collider>() is not null && FindBodyAbove(o) is null))
        {
            Build(o);
        }
        else if (o.GetComponent<Collider>() is not null && FindBodyAbove(o) is { } above)
        {
            Rebuild(above.GameObject);
        }
    }

    internal void OnDeactivated(GameObject o)
    {
        if (_byOwner.TryGetValue(o, out BodyRecord? r))
        {
            r.Body.Enabled = false;
            _triggers.BodyLeft(r.Body);
            LayoutChanged();
            return;
        }
        // A hidden collider carried by a body above must leave it, or it would go on pushing and
        // touching (a sheathed blade still hitting). Its rebuild skips hidden children.
        if (o.GetComponent<Collider>() is not null && FindBodyAbove(o) is { } above
            && above.GameObject.ActiveInHierarchy && _byOwner.ContainsKey(above.GameObject))
        {
            Rebuild(above.GameObject);
        }
    }

    internal void OnRemoved(GameObject o)
    {
        DropBody(o);
        // A removed collider carried by a body above leaves it (its rebuild skips removed objects).
        if (HadCollider(o) && FindBodyAbove(o) is { Exists: true } above && _byOwner.ContainsKey(above.GameObject))
        {
            Rebuild(above.GameObject);
        }
    }

    /// <summary>Whether the object carries a collider, removed ones included.</summary>
    private static bool HadCollider(GameObject o)
    {
        foreach (Component c in o.Components)
        {
            if (c is Collider)
            {
                return true;
            }
        }
        return false;
    }

    private void DropBody(GameObject o)
    {
        if (_byOwner.Remove(o, out BodyRecord? r))
        {
            LayoutChanged();
            _world.Remove(r.Body);
            _triggers.BodyRemoved(r.Body);
            int at = RecordIndex(o.Id);
            if (at < _records.Count && _records[at] == r)
            {
                _records.RemoveAt(at);
            }
            else
            {
                _records.Remove(r);
            }
            RemoveBodied(r);
            if (o.Transform.MoveWatcher == this)
            {
                o.Transform.MoveWatcher = null;
            }
            if (r.Rigidbody is not null)
            {
                r.Rigidbody.Body = null;
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is HingeJoint)
        {
            TrackJoint(c.GameObject);
        }
        if (c is Rigidbody or Collider && c.GameObject.ActiveInHierarchy)
        {
            Rigidbody? above = FindBodyAbove(c.GameObject);
            Rebuild(c is Collider && above is not null && c.GameObject.GetComponent<Rigidbody>() is null ? above.GameObject : c.GameObject);
        }
    }

    internal void OnLayerChanged(GameObject o)
    {
        foreach (BodyRecord r in _records)
        {
            foreach (Collider c in r.Colliders)
            {
                if (c.GameObject == o)
                {
                    ApplyFilter(c);
                }
            }
        }
    }

    internal void Clear()
    {
        ClearJoints();
        foreach (BodyRecord r in _records)
        {
            _world.Remove(r.Body);
            if (r.Owner.Transform.MoveWatcher == this)
            {
                r.Owner.Transform.MoveWatcher = null;
            }
        }
        _records.Clear();
        ForgetMoved();
        _bodied.Clear();
        _byOwner.Clear();
        _contacts.Clear();
        _triggers.Clear();
        // Checked before use anyway; dropped so the old scene's bodies can go.
        _lastOverlap = null;
        _queryFirstFixture = null;
        ForgetKindLists();
    }

    internal IEnumerable<Collider> AllColliders()
    {
        foreach (BodyRecord r in _records)
        {
            if (r.Body.Enabled)
            {
                foreach (Collider c in r.Colliders)
                {
                    yield return c;
                }
            }
        }
    }

    // The layer is asked first: it is the cheapest answer and turns away most candidates of a query.
    internal bool Accepts(Collider c, LayerMask mask) =>
        c.GameObject is { } o && mask.Contains(o.Layer) && c.Exists && o.ActiveInHierarchy;

    private void Rebuild(GameObject owner)
    {
        // Only the shapes change: a moving body keeps its motion through a rebuild.
        AVec velocity = AVec.Zero;
        float spin = 0f;
        if (_byOwner.TryGetValue(owner, out BodyRecord? old))
        {
            velocity = old.Body.LinearVelocity;
            spin = old.Body.AngularVelocity;
        }
        DropBody(owner);
        Build(owner);
        if (old is not null && _byOwner[owner].Body is { BodyType: not BodyType.Static } body)
        {
            body.LinearVelocity = velocity;
            body.AngularVelocity = spin;
        }
    }
}
