using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// The snake chaser: it walks against its facing sign and lunges every physics step in range with a
/// two-case lunge. Its new x scale is Sign(vx), minus its facing, so each lunge flips it: in range it
/// wriggles, facing and walking direction alternating every step while it closes in.
/// <code>
/// tick          wakes/sleeps      cooldown  lunge gate  lunges              anim                          other
/// physics step  no, always walks  no        in range    every step in range "medusaAttack", "medusawalk"  walks against facing; marker turn +Sign
/// </code>
/// </summary>
public sealed class snakeAttack : Component
{
    /// <summary>The snake walks the opposite way to the one its scale faces.</summary>
    private const float WalkSense = -1f;

    private Rigidbody rb = null!;
    public Transform thisObj = null!;
    public GameObject player = null!;
    public float moveSpeed;
    public float attackSpeed;
    public float attackDistance;
    private Animator myAnimation = null!;
    private bool playerIsAttacked;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>()!;
        myAnimation = GetComponent<Animator>()!;
        playerIsAttacked = false;
    }

    protected override void OnStep()
    {
        SnakeMovement();
        AttackPlayerOnDistanceAndPosition();
        ChaserSteps.ShowBite(myAnimation, playerIsAttacked, AnimParams.MedusaAttack, AnimParams.MedusaWalk);
    }

    protected override void OnTriggerBegin(Collider other) => ChaserSteps.MarkerTurn(other, rb, WalkSense);

    private void SnakeMovement() => ChaserSteps.Walk(rb, moveSpeed, WalkSense);

    /// <summary>The two-case lunge: no facing test, and the flag keeps its value at exactly the bite radius.</summary>
    private void AttackPlayerOnDistanceAndPosition()
    {
        Vector3 p = player.Transform.Position;
        Vector3 o = thisObj.Position;
        if (Vector3.Distance(p, o) > attackDistance)
        {
            playerIsAttacked = false;
            return;
        }
        if (p.Y > o.Y || p.X == o.X)
        {
            return;
        }
        playerIsAttacked = true;
        float s = WorldRules.Sign(rb.Velocity.X);
        ChaserSteps.Strike(Transform, thisObj, s, p.X > o.X ? attackSpeed : -attackSpeed);
    }
}
