namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser that always walks and, with the player in range and not above it, lunges every frame.
/// <code>
/// tick    wakes/sleeps      cooldown  lunge gate  lunges               anim
/// frame   no, always walks  no        in range    every frame in range "m_att", "m_w"
/// </code>
/// </summary>
public sealed class jungleStrongMan : GroundChaser
{
    protected override void OnFrame()
    {
        SnakeMovement();
        AttackPlayerOnDistanceAndPosition();
        checkEnemyAnim();
    }
}
