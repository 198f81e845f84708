using Vinebound.Engine.Physics;

namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser that sleeps frozen until the player comes within its wake radius, lunges once per
/// approach (the biting flag blocks the next until the player has left the bite radius), and after
/// touching the object named "player" lunges no more until its cooldown has run out.
/// </summary>
public abstract class SleepingChaser : GroundChaser
{
    /// <summary>Length of every cooldown after the first, s.</summary>
    public const float CooldownReset = 2f;

    public bool playerIsTouched;
    public float timerToAttack = 2f;
    public bool canAttack = true;

    /// <summary>The member's wake radius field, world units.</summary>
    private protected abstract float WakeRadius { get; }

    private protected override bool LungeGate => canAttack && !playerIsAttacked;

    protected override void OnFrame()
    {
        WaitToAttack();
        checkPlayerDistance();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
    }

    protected override void OnContactBegin(Contact contact) => playerIsTouched = AttackCooldown.IsPlayer(contact.Other);

    private void checkPlayerDistance()
    {
        if (ChaserSteps.WakeOrSleep(rb, Anim, player, WakeRadius))
        {
            SnakeMovement();
        }
    }

    private void WaitToAttack() =>
        AttackCooldown.WaitToAttack(ref playerIsTouched, ref timerToAttack, ref canAttack, CooldownReset, Runtime.Time.DeltaTime);
}
