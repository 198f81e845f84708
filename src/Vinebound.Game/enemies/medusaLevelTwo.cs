using System.Numerics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser like <see cref="jungleStrongMan"/> that looks the player up by tag every frame and
/// says so in the log while the player is in range.
/// <code>
/// tick    wakes/sleeps      cooldown  lunge gate  lunges               anim            other
/// frame   no, always walks  no        in range    every frame in range "m_att", "m_w"  player lookup; log line in range
/// </code>
/// </summary>
public sealed class medusaLevelTwo : GroundChaser
{
    public const string InRangeLine = "YEST THE PLAYER IS CLOSER TO ENMY";

    protected override void OnFrame()
    {
        // During the player's death delay nobody carries the tag: the chaser walks on and bites nobody.
        player = FindWithTag(Tags.Player)!;
        SnakeMovement();
        if (player is null)
        {
            return;
        }
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
    }

    private protected override void AttackPlayerOnDistanceAndPosition()
    {
        if (Vector3.Distance(player.Transform.Position, thisObj.Position) <= attackDistance)
        {
            Runtime.Log.Info(InRangeLine);
        }
        base.AttackPlayerOnDistanceAndPosition();
    }
}
