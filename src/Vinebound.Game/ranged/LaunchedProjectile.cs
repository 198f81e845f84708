using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.player;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// What every thrown projectile is: at start it takes one velocity, <see cref="speed"/> towards where the
/// player controller stands then, and never touches it again (any curve comes from the template's own
/// body settings); it spins, and it is gone when it touches an object tagged "Player" or when the
/// member's lifetime runs out. It never harms anyone itself: the player's own contact rule does.
/// A member gives only its lifetime:
/// <code>
/// member       lifetime   cloned by
/// Axe          6 s        enemyCaveShoot
/// hammerOne    5 s        enemyShootOne, enemyShootThree
/// hammerTwo    5 s        placed in the level
/// hammerThree  5 s        placed in the level
/// monsterFire  6 s        the boss
/// </code>
/// </summary>
[Needs(typeof(Rigidbody))]
public abstract class LaunchedProjectile : Component
{
    private Rigidbody rb = null!;
    public float speed;
    private playerControl target = null!;
    private Vector2 moveDirection;
    public float rotateSpeed = 10f;
    public float axisZ;

    /// <summary>The member's lifetime, s.</summary>
    private protected abstract float Lifetime { get; }

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        target = FindFirst<playerControl>()!;
        Launch();
    }

    protected override void OnFrame() => rotateFunction();

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            Remove(GameObject);
        }
    }

    /// <summary>
    /// The direction is taken in all three coordinates, so a player at another depth slows the flight in
    /// the plane; a projectile on the player has no direction at all and hangs there until its lifetime ends.
    /// </summary>
    private void Launch()
    {
        Vector3 v = target.Transform.Position - Transform.Position;
        Vector3 u = v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);
        moveDirection = new Vector2(u.X * speed, u.Y * speed);
        rb.Velocity = moveDirection;
        Remove(GameObject, Lifetime);
    }

    private void rotateFunction() => ProjectileSpin.Turn(Transform, ref axisZ, rotateSpeed, Runtime.Time.DeltaTime);
}
