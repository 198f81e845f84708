using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vinebound.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The 2D physics of the running scene. Units are metres (world units). Every object with a body or
/// a collider gets one physics body; transforms moved by code are copied to their bodies before each
/// step, and bodies' poses back to their transforms after it. Contacts and trigger overlaps are
/// compared with the previous step's and their beginnings and ends are sent to both sides.
/// </summary>
public sealed partial class PhysicsWorld : IMoveWatcher
{
    private readonly AWorld _world;
    private readonly LayerTable _layers;
    private readonly List<BodyRecord> _records = [];

    // The records with a rigidbody, in the same order: only they can be anything but static, so the
    // per-step passes that leave static bodies alone walk these rather than every tile of the level.
    private readonly List<BodyRecord> _bodied = [];
    private readonly Dictionary<GameObject, BodyRecord> _byOwner = [];
    private readonly ContactTracker _contacts;
    private readonly TriggerPairs _triggers;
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
        _triggers = new TriggerPairs(_world);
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
        _contacts.Collect(_world.ContactList, _triggers, FindKinematicOverlaps());
    }

    internal void DispatchEvents() => _contacts.Dispatch();

    /// <summary>Leaves trigger pairs to the physics library, as a yardstick for our own; only before any body exists.</summary>
    internal bool LibraryPairsTriggers
    {
        get => !_triggers.Enabled;
        set => _triggers.Enabled = !value;
    }

    /// <summary>The pairs touching after the last step, in the order their events go out.</summary>
    internal IEnumerable<(Collider A, Collider B)> TouchingPairs() => _contacts.Touching();

    /// <summary>The library dropped every contact of <paramref name="body"/>; so go its trigger pairs.</summary>
    internal void ContactsDropped(nkast.Aether.Physics2D.Dynamics.Body body) => _triggers.BodyLeft(body);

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
}
