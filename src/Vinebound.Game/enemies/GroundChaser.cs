using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// What every ground chaser is: the fields they all have, taking the own body and animator at start,
/// the walking step, the turn at "colcheckleft"/"colcheckright" markers, the bite test with its
/// four-case lunge and the animation step. A member lists its own tick (which stages, in which order)
/// and overrides only what its row of the family table changes; the steps themselves are in
/// <see cref="ChaserSteps"/>.
/// </summary>
[Needs(typeof(Rigidbody), typeof(Animator))]
public abstract class GroundChaser : Component
{
    private protected Rigidbody rb = null!;
    public Transform thisObj = null!;
    public GameObject player = null!;
    public float moveSpeed;
    public float attackSpeed;
    public float attackDistance;
    private protected Animator Anim = null!;
    private protected bool playerIsAttacked;

    /// <summary>+1: walks the way its scale faces; −1: the other way.</summary>
    private protected virtual float WalkSense => 1f;

    private protected virtual string AttackParam => AnimParams.Attack;

    /// <summary>The walk parameter set to the negation of biting, or null for members that have none.</summary>
    private protected virtual string? WalkParam => AnimParams.Walk;

    /// <summary>Conditions the member adds to the range test of the bite gate (a failed gate at the radius clears the flag).</summary>
    private protected virtual bool LungeGate => true;

    /// <summary>A permission every lunge case needs without being part of the gate (in range without it, the flag stays).</summary>
    private protected virtual bool LungePermitted => true;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        Anim = GetComponent<Animator>()!;
        playerIsAttacked = false;
    }

    protected override void OnTriggerBegin(Collider other) => ChaserSteps.MarkerTurn(other, rb, WalkSense);

    private protected void SnakeMovement() => ChaserSteps.Walk(rb, moveSpeed, WalkSense);

    private protected virtual void AttackPlayerOnDistanceAndPosition() =>
        ChaserSteps.BiteTest(rb, thisObj, player, attackDistance, attackSpeed, LungeGate, LungePermitted, ref playerIsAttacked);

    private protected void checkEnemyAnim() => ChaserSteps.ShowBite(Anim, playerIsAttacked, AttackParam, WalkParam);
}
