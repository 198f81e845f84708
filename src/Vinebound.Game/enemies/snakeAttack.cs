using System.Numerics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// The snake chaser: walks against the way its scale faces, ticks each physics step, and has a simpler
/// two-case lunge that reverses its facing every time, so while the player stays in range it flips
/// back and forth each step while edging towards the player.
/// <code>
/// tick          wakes/sleeps      cooldown  lunge gate  lunges              anim                          other
/// physics step  no, always walks  no        in range    every step in range "medusaAttack", "medusawalk"  walks against facing; marker turn +Sign
/// </code>
/// </summary>
public sealed class snakeAttack : GroundChaser
{
    private protected override float WalkSense => -1f;

    private protected override string AttackParam => AnimParams.MedusaAttack;

    private protected override string? WalkParam => AnimParams.MedusaWalk;

    protected override void OnStep()
    {
        SnakeMovement();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
    }

    /// <summary>The two-case lunge: no facing test, and the flag keeps its value at exactly the bite radius.</summary>
    private protected override void AttackPlayerOnDistanceAndPosition()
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
