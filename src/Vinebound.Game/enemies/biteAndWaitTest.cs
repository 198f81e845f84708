using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.player;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser like <see cref="jungleStrongMan"/> whose lunges wait for a permission clock. The
/// clock reads the player controller on the chaser's own object, adds the whole game clock each frame
/// and opens only on an exact 2, so in most scenes this chaser walks and never bites.
/// <code>
/// tick    wakes/sleeps      cooldown  lunge gate                   lunges               anim     other
/// frame   no, always walks  no        in range and attackIsAllowed every frame in range "m_att"  permission clock, two log lines
/// </code>
/// </summary>
public sealed class biteAndWaitTest : Component
{
    /// <summary>The clock value that opens the permission, s (an exact match, not a threshold).</summary>
    public const float PermissionAt = 2f;

    public const string CountingLine = "timer is counting ";
    public const string AllowedLine = "attack is allowed";

    private Rigidbody rb = null!;
    public Transform thisObj = null!;
    public GameObject player = null!;
    public float moveSpeed;
    public float attackSpeed;
    public float attackDistance;
    private Animator Anim = null!;
    private bool playerIsAttacked;
    public float timer;
    public bool attackIsAllowed;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        Anim = GetComponent<Animator>()!;
        playerIsAttacked = false;
        attackIsAllowed = false;
    }

    protected override void OnFrame()
    {
        SnakeMovement();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
        PermissionClock();
    }

    protected override void OnTriggerBegin(Collider other) => ChaserSteps.MarkerTurn(other, rb, 1f);

    private void SnakeMovement() => ChaserSteps.Walk(rb, moveSpeed, 1f);

    private void AttackPlayerOnDistanceAndPosition() =>
        ChaserSteps.BiteTest(rb, thisObj, player, attackDistance, attackSpeed, true, attackIsAllowed, ref playerIsAttacked);

    private void checkEnemyAnim() => ChaserSteps.ShowBite(Anim, playerIsAttacked, AnimParams.Attack, null);

    private void PermissionClock()
    {
        playerControl? controller = GetComponent<playerControl>();
        if (controller is null || !controller.playerIsAttacked)
        {
            return;
        }
        timer += (float)Runtime.Time.Clock;
        Runtime.Log.Info(CountingLine);
        if (timer == PermissionAt)
        {
            attackIsAllowed = true;
            Runtime.Log.Info(AllowedLine);
        }
    }
}
