using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser like <see cref="strongMan"/>, with its wake radius named <see cref="MedusatartWalk"/>
/// and only the attack parameter animated.
/// <code>
/// tick    wakes/sleeps         cooldown  lunge gate    lunges             anim
/// frame   yes, MedusatartWalk  yes, 2 s  as strongMan  once per approach  "m_att"
/// </code>
/// </summary>
public sealed class dynamicEnemyTest : Component
{
    /// <summary>Length of every cooldown after the first, s.</summary>
    public const float CooldownReset = 2f;

    private Rigidbody rb = null!;
    public Transform thisObj = null!;
    public GameObject player = null!;
    public float moveSpeed;
    public float attackSpeed;
    public float attackDistance;
    public float MedusatartWalk;
    private Animator Anim = null!;
    private bool playerIsAttacked;
    public bool playerIsTouched;
    public float timerToAttack = 2f;
    public bool canAttack = true;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        Anim = GetComponent<Animator>()!;
        playerIsAttacked = false;
    }

    protected override void OnFrame()
    {
        WaitToAttack();
        checkPlayerDistance();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
    }

    protected override void OnTriggerBegin(Collider other) => ChaserSteps.MarkerTurn(other, rb, 1f);

    protected override void OnContactBegin(Contact contact) => playerIsTouched = AttackCooldown.IsPlayer(contact.Other);

    private void SnakeMovement() => ChaserSteps.Walk(rb, moveSpeed, 1f);

    private void checkPlayerDistance()
    {
        if (ChaserSteps.WakeOrSleep(rb, Anim, player, MedusatartWalk))
        {
            SnakeMovement();
        }
    }

    private void AttackPlayerOnDistanceAndPosition() =>
        ChaserSteps.BiteTest(rb, thisObj, player, attackDistance, attackSpeed, canAttack && !playerIsAttacked, true, ref playerIsAttacked);

    private void checkEnemyAnim() => ChaserSteps.ShowBite(Anim, playerIsAttacked, AnimParams.Attack, null);

    private void WaitToAttack() =>
        AttackCooldown.WaitToAttack(ref playerIsTouched, ref timerToAttack, ref canAttack, CooldownReset, Runtime.Time.DeltaTime);
}
