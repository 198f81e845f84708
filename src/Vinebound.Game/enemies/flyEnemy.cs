using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A flyer that homes in on the player inside its chase radius, backs off home at <see cref="moreSpeed"/>
/// for a while after touching the player, and drifts home at <see cref="enemySpeed"/> when the player is
/// out of range. It moves by writing its position (z always 0), never by physics, and flips its sprite
/// on both axes to look at the player.
/// <code>
/// each frame: WaitToAttack, AttackPlayer, flipEnemy     touch: solid contact     cooldown reset: 2.8 s
/// </code>
/// </summary>
public sealed class flyEnemy : Component
{
    /// <summary>Length of every cooldown after the first, s.</summary>
    public const float CooldownReset = 2.8f;

    public GameObject player = null!;
    [FoundInPlay]
    public Transform playerPos = null!;
    public Vector2 flyCurrentPos;
    public float distance;
    public float enemySpeed;
    public float moreSpeed = 2f;
    public float moveSpeed;
    public bool playerIsTouched;
    public float timerToAttack = 2.8f;
    public bool canAttack = true;

    protected override void OnStart()
    {
        playerPos = player.Transform;
        flyCurrentPos = new Vector2(Transform.Position.X, Transform.Position.Y);
    }

    protected override void OnFrame()
    {
        WaitToAttack();
        AttackPlayer();
        flipEnemy();
    }

    protected override void OnContactBegin(Contact contact) => playerIsTouched = AttackCooldown.IsPlayer(contact.Other);

    private void WaitToAttack() =>
        AttackCooldown.WaitToAttack(ref playerIsTouched, ref timerToAttack, ref canAttack, CooldownReset, Runtime.Time.DeltaTime);

    /// <summary>Approach, retreat home during a cooldown, or return home out of range; the distance counts x and y only.</summary>
    private void AttackPlayer()
    {
        float dt = Runtime.Time.DeltaTime;
        var f = new Vector2(Transform.Position.X, Transform.Position.Y);
        var q = new Vector2(playerPos.Position.X, playerPos.Position.Y);
        bool inRange = Vector2.Distance(f, q) <= distance;
        Vector2 next = inRange && canAttack ? WorldRules.StepTowards(f, q, enemySpeed * dt)
            : inRange ? WorldRules.StepTowards(f, flyCurrentPos, moreSpeed * dt)
            : WorldRules.StepTowards(f, flyCurrentPos, enemySpeed * dt);
        Transform.Position = new Vector3(next, 0f);
    }

    /// <summary>x scale −1 while the player is to the right, y scale −1 while the flyer is lower; on the player's vertical line only z changes.</summary>
    private void flipEnemy()
    {
        Vector3 f = Transform.Position;
        Vector3 p = player.Transform.Position;
        Vector3 scale = Transform.LocalScale;
        if (f.X != p.X)
        {
            scale.X = f.X < p.X ? -1f : 1f;
            scale.Y = f.Y < p.Y ? -1f : 1f;
        }
        Transform.LocalScale = scale with { Z = 0f };
    }
}
