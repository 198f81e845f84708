using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser like <see cref="jungleStrongMan"/> that looks the player up by its tag every frame
/// and says so in the log while the player is within the bite radius.
/// <code>
/// tick    wakes/sleeps      cooldown  lunge gate  lunges               anim            other
/// frame   no, always walks  no        in range    every frame in range "m_att", "m_w"  player lookup; log line in range
/// </code>
/// </summary>
public sealed class medusaLevelTwo : Component
{
    public const string InRangeLine = "YEST THE PLAYER IS CLOSER TO ENMY";

    private Rigidbody rb = null!;
    public Transform thisObj = null!;
    public GameObject? player;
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
        // During the player's death delay nobody carries the tag: the chaser walks on and bites nobody.
        player = FindWithTag(Tags.Player);
        SnakeMovement();
        if (player is null)
        {
            return;
        }
        AttackPlayerOnDistanceAndPosition(player);
        checkEnemyAnim();
    }

    protected override void OnTriggerBegin(Collider other) => ChaserSteps.MarkerTurn(other, rb, 1f);

    private void SnakeMovement() => ChaserSteps.Walk(rb, moveSpeed, 1f);

    private void AttackPlayerOnDistanceAndPosition(GameObject target)
    {
        if (Vector3.Distance(target.Transform.Position, thisObj.Position) <= attackDistance)
        {
            Runtime.Log.Info(InRangeLine);
        }
        ChaserSteps.BiteTest(rb, thisObj, target, attackDistance, attackSpeed, true, true, ref playerIsAttacked);
    }

    private void checkEnemyAnim() => ChaserSteps.ShowBite(Anim, playerIsAttacked, AnimParams.Attack, AnimParams.Walk);
}
