using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser that always walks and lunges every frame while the player is in range, so it
/// closes in <see cref="attackSpeed"/> per frame.
/// <code>
/// tick    wakes/sleeps      cooldown  lunge gate  lunges               anim
/// frame   no, always walks  no        in range    every frame in range "m_att", "m_w"
/// </code>
/// </summary>
public sealed class jungleStrongMan : Component
{
    private Rigidbody rb = null!;
    public Transform thisObj = null!;
    public GameObject player = null!;
    public float moveSpeed;
    public float attackSpeed;
    public float attackDistance;
    private Animator Anim = null!;
    private bool playerIsAttacked;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        Anim = GetComponent<Animator>()!;
        playerIsAttacked = false;
    }

    protected override void OnFrame()
    {
        SnakeMovement();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
    }

    protected override void OnTriggerBegin(Collider other) => ChaserSteps.MarkerTurn(other, rb, 1f);

    private void SnakeMovement() => ChaserSteps.Walk(rb, moveSpeed, 1f);

    private void AttackPlayerOnDistanceAndPosition() =>
        ChaserSteps.BiteTest(rb, thisObj, player, attackDistance, attackSpeed, true, true, ref playerIsAttacked);

    private void checkEnemyAnim() => ChaserSteps.ShowBite(Anim, playerIsAttacked, AnimParams.Attack, AnimParams.Walk);
}
