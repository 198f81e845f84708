using System.Numerics;
using Vinebound.Engine.Core;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// A rigid body on its object. Velocities are world units per second; gravity is the world's
/// gravity times <see cref="GravityScale"/>. Colliders on the object and on descendants without a
/// body of their own move with it.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private BodyConstraints _constraints;

    internal AetherBody? Body { get; set; }

    public BodyKind BodyType
    {
        get => _kind;
        set
        {
            _kind = value;
            if (Body is not null)
            {
                AetherBodyType kind = ToAether(value);
                if (Body.BodyType != kind)
                {
                    // Changing a body's kind drops all its contacts.
                    Body.BodyType = kind;
                    Runtime.Physics.ContactsDropped(Body);
                }
                Body.Awake = true;
                Runtime.Physics.LayoutChanged();
            }
        }
    }

    /// <summary>True while the body is kinematic: moved only by its velocity and by code.</summary>
    public bool IsKinematic
    {
        get => _kind == BodyKind.Kinematic;
        set => BodyType = value ? BodyKind.Kinematic : BodyKind.Dynamic;
    }

    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    public float LinearDamping { get; set; }

    /// <summary>Continuous collision for fast bodies (off unless asked for).</summary>
    public bool Continuous { get; set; }

    public BodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null)
            {
                Body.FixedRotation = (value & BodyConstraints.FreezeRotation) != 0;
            }
        }
    }

    /// <summary>Metres per second; a value that is not finite stops the body instead.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? _velocity : new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set
        {
            value = Finite.Is(value) ? value : Vector2.Zero;
            _velocity = value;
            if (Body is not null && Body.BodyType != AetherBodyType.Static)
            {
                Body.LinearVelocity = new AVec(value.X, value.Y);
                Body.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity * 180f / MathF.PI;
        set
        {
            value = float.IsFinite(value) ? value : 0f;
            _angularVelocity = value;
            if (Body is not null && Body.BodyType != AetherBodyType.Static)
            {
                Body.AngularVelocity = value * MathF.PI / 180f;
                Body.Awake = true;
            }
        }
    }

    public Vector2 Position => Body is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : new Vector2(Body.Position.X, Body.Position.Y);

    /// <summary>Adds an impulse (mass × velocity change) at the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is not null && Body.BodyType == AetherBodyType.Dynamic)
        {
            Body.ApplyLinearImpulse(new AVec(impulse.X, impulse.Y));
        }
    }

    /// <summary>Adds a force for the next step (newtons: mass × units/s²).</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is not null && Body.BodyType == AetherBodyType.Dynamic)
        {
            Body.ApplyForce(new AVec(force.X, force.Y));
        }
    }

    protected internal override void CopyStateFrom(Component source, Func<object?, object?> remap)
    {
        var other = (Rigidbody)source;
        _velocity = other.Velocity;
        _angularVelocity = other.AngularVelocity;
    }

    internal static AetherBodyType ToAether(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => AetherBodyType.Kinematic,
        BodyKind.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };

    internal void ApplyStoredState()
    {
        if (Body is null)
        {
            return;
        }
        Body.FixedRotation = (_constraints & BodyConstraints.FreezeRotation) != 0;
        Body.LinearDamping = LinearDamping;
        Body.IsBullet = Continuous;
        Body.IgnoreCCD = !Continuous;
        if (Body.BodyType != AetherBodyType.Static)
        {
            Body.LinearVelocity = new AVec(_velocity.X, _velocity.Y);
            Body.AngularVelocity = _angularVelocity * MathF.PI / 180f;
        }
    }
}
