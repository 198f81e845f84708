using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vinebound.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Making an object's physics body: its kind and mass from the rigidbody, one fixture per collider of
/// the object and of its children that have no body of their own, and the layer filters.
/// </summary>
public sealed partial class PhysicsWorld
{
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
        _triggers.BodyAdded(body);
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
        owner.Transform.MoveWatcher = this;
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
