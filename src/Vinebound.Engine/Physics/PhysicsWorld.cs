using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vinebound.Engine.Core;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The 2D physics of the running scene. Units are metres (world units). Every object with a body or
/// a collider gets one physics body; transforms moved by code are copied to their bodies before each
/// step, and bodies' poses back to their transforms after it. Contacts and trigger overlaps are
/// compared with the previous step's and their beginnings and ends are sent to both sides.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly AWorld _world;
    private readonly LayerTable _layers;
    private readonly List<BodyRecord> _records = [];

    // The records with a rigidbody, in the same order: only they can be anything but static, so the
    // per-step passes that leave static bodies alone walk these rather than every tile of the level.
    private readonly List<BodyRecord> _bodied = [];
    private readonly Dictionary<GameObject, BodyRecord> _byOwner = [];
    private readonly ContactTracker _contacts;
    private readonly QueryReportFixtureDelegate _overlapCallback;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _wakeCallback;
    private readonly List<Collider> _queryResults = [];
    private CircleShape _queryCircle = new(0.5f, 1f);
    private Vector2 _queryCenter;
    private LayerMask _queryMask;
    private bool _queryFirstOnly;
    private RaycastHit? _rayHit;

    internal PhysicsWorld(LayerTable layers)
    {
        _layers = layers;
        _world = new AWorld(AVec.Zero);
        _contacts = new ContactTracker(this);
        _overlapCallback = OnOverlapCandidate;
        _rayCallback = OnRayCandidate;
        _wakeCallback = static f =>
        {
            if (f.Body.BodyType == BodyType.Dynamic)
            {
                f.Body.Awake = true;
            }
            return true;
        };
    }

    /// <summary>World gravity, units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public LayerTable Layers => _layers;

    // ---- stepping -------------------------------------------------------------------------

    internal void Step(float dt)
    {
        SyncMovedBodies();
        PrepareStep(dt);
        SyncJoints();
        _world.Step(dt);
        SyncTransformsFromBodies();
        _contacts.Collect(_world.ContactList, FindKinematicOverlaps());
    }

    internal void DispatchEvents() => _contacts.Dispatch();

    /// <summary>
    /// Copies the poses of transforms moved by code (and of everything they carry) to their bodies.
    /// Runs before the components' physics step as well as before the world steps, so the step's queries
    /// see what the frame moved: a player carried up by a platform in the frame would otherwise test for
    /// ground against where the platform was, and miss it.
    /// </summary>
    internal void SyncMovedBodies()
    {
        foreach (BodyRecord r in _records)
        {
            Core.Transform t = r.Owner.Transform;
            if (!r.Body.Enabled || !t.MovedByCode)
            {
                continue;
            }
            Vector3 p = t.Position;
            r.Body.SetTransform(new AVec(p.X, p.Y), t.Rotation * MathF.PI / 180f);
            r.Body.Awake = true;
            if (r.Body.BodyType != BodyType.Dynamic)
            {
                WakeBodiesTouching(r.Body);
            }
            if (r.Body.BodyType == BodyType.Static)
            {
                LayoutChanged();
            }
            t.MovedByCode = false;
        }
    }

    private void PrepareStep(float dt)
    {
        foreach (BodyRecord r in _bodied)
        {
            if (!r.Body.Enabled)
            {
                continue;
            }
            r.PositionBeforeStep = r.Body.Position;
            r.RotationBeforeStep = r.Body.Rotation;
            if (r.Rigidbody is { } rb && r.Body.BodyType == BodyType.Dynamic && rb.GravityScale != 0f)
            {
                AVec v = r.Body.LinearVelocity;
                r.Body.LinearVelocity = new AVec(v.X + Gravity.X * rb.GravityScale * dt, v.Y + Gravity.Y * rb.GravityScale * dt);
            }
        }
    }

    /// <summary>
    /// Contacts are only updated for awake bodies, so a static or kinematic body moved by code onto a
    /// resting body (a platform's trigger sweeping over a floating enemy) would go unnoticed.
    /// </summary>
    private void WakeBodiesTouching(Body moved)
    {
        // The fixtures' own boxes are not refreshed for static bodies; work them out from the new pose.
        moved.GetTransform(out ATransform xf);
        foreach (Fixture f in moved.FixtureList)
        {
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out AABB box, ref xf, child);
                _world.QueryAABB(_wakeCallback, ref box);
            }
        }
    }

    private void SyncTransformsFromBodies()
    {
        _carried.Clear();
        foreach (BodyRecord r in _bodied)
        {
            if (!r.Body.Enabled || r.Body.BodyType == BodyType.Static)
            {
                continue;
            }
            if (IsCarried(r))
            {
                _carried.Add(r);
                continue;
            }
            if (!BodyIsFinite(r.Body))
            {
                PutBack(r);
            }
            if (r.Rigidbody is { } rb && (rb.Constraints & BodyConstraints.FreezePosition) != 0)
            {
                AVec p = r.Body.Position, v = r.Body.LinearVelocity;
                bool fx = (rb.Constraints & BodyConstraints.FreezePositionX) != 0;
                bool fy = (rb.Constraints & BodyConstraints.FreezePositionY) != 0;
                var held = new AVec(fx ? r.PositionBeforeStep.X : p.X, fy ? r.PositionBeforeStep.Y : p.Y);
                r.Body.SetTransformIgnoreContacts(ref held, r.Body.Rotation);
                r.Body.LinearVelocity = new AVec(fx ? 0f : v.X, fy ? 0f : v.Y);
            }
            AVec pos = r.Body.Position;
            r.Owner.Transform.SetPoseFromPhysics(new Vector2(pos.X, pos.Y), r.Body.Rotation * 180f / MathF.PI, !r.Body.FixedRotation);
            r.Owner.Transform.MovedByCode = false;
        }
        FollowCarriers();
    }

    // ---- bodies follow the objects' life ---------------------------------------------------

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
        }
        _records.Clear();
        _bodied.Clear();
        _byOwner.Clear();
        _contacts.Clear();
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

    internal bool Accepts(Collider c, LayerMask mask) =>
        c.Exists && c.GameObject.ActiveInHierarchy && mask.Contains(c.GameObject.Layer);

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

    private void Build(GameObject owner)
    {
        Rigidbody? rb = owner.GetComponent<Rigidbody>();
        Vector3 p = owner.Transform.Position;
        var body = new Body { BodyType = rb is null ? BodyType.Static : Rigidbody.ToAether(rb.BodyType) };
        body.Position = new AVec(p.X, p.Y);
        body.Rotation = owner.Transform.Rotation * MathF.PI / 180f;
        body.Tag = owner;
        body.IgnoreCCD = true;
        var record = new BodyRecord(owner, body, rb);
        AddFixtures(record, owner, owner);
        _world.Add(body);
        if (rb is not null)
        {
            rb.Body = body;
            rb.ApplyStoredState();
            if (rb.Mass > 0f && body.BodyType == BodyType.Dynamic)
            {
                body.Mass = rb.Mass;
            }
        }
        owner.Transform.MovedByCode = false;
        // Kept in creation order so iteration (and so every run) is deterministic. Bodies mostly
        // come in that order, so this is an append; sorting the whole list per body made a big
        // scene's load take minutes.
        _records.Insert(RecordIndex(owner.Id), record);
        _byOwner[owner] = record;
        LayoutChanged();
        if (rb is not null)
        {
            InsertBodied(record);
        }
    }

    private void AddFixtures(BodyRecord record, GameObject bodyOwner, GameObject o)
    {
        foreach (Component comp in o.Components)
        {
            if (comp is Collider c && c.Exists)
            {
                c.Fixtures.Clear();
                c.AttachedBody = record.Rigidbody;
                foreach (Shape shape in ShapeFactory.Build(c, bodyOwner.Transform))
                {
                    Fixture f = record.Body.CreateFixture(shape);
                    f.Tag = c;
                    f.IsSensor = c.IsTrigger;
                    f.Friction = c.Friction;
                    f.Restitution = c.Bounciness;
                    c.Fixtures.Add(f);
                }
                ApplyFilter(c);
                record.Colliders.Add(c);
            }
        }
        foreach (Core.Transform child in o.Transform.Children)
        {
            GameObject g = child.GameObject;
            if (g.Exists && g.ActiveSelf && g.GetComponent<Rigidbody>() is null && !_byOwner.ContainsKey(g))
            {
                AddFixtures(record, bodyOwner, g);
            }
        }
    }

    private void ApplyFilter(Collider c)
    {
        LayoutChanged();
        int layer = c.GameObject.Layer;
        foreach (Fixture f in c.Fixtures)
        {
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)_layers.CollisionMask(layer);
        }
    }

    private static Rigidbody? FindBodyAbove(GameObject o)
    {
        for (Core.Transform? t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is { } rb)
            {
                return rb;
            }
        }
        return null;
    }

    internal sealed class BodyRecord(GameObject owner, Body body, Rigidbody? rigidbody)
    {
        public GameObject Owner { get; } = owner;
        public Body Body { get; } = body;
        public Rigidbody? Rigidbody { get; } = rigidbody;
        public List<Collider> Colliders { get; } = [];
        public AVec PositionBeforeStep { get; set; }
        public float RotationBeforeStep { get; set; }

        /// <summary>The trigger overlaps of the last search, while the body is kinematic.</summary>
        public KinematicOverlapCache? Kinematic { get; set; }
    }

}
