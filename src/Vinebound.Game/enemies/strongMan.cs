namespace Vinebound.Game.enemies;

/// <summary>
/// The fullest ground chaser: sleeps until the player is within <see cref="startWalk"/>, then walks,
/// turns at markers and lunges once per approach; touching the player starts a cooldown.
/// <code>
/// tick    wakes/sleeps      cooldown  lunge gate                           lunges             anim
/// frame   yes, startWalk    yes, 2 s  in range, canAttack, not yet biting  once per approach  "m_att", "m_w"
/// </code>
/// </summary>
public sealed class strongMan : SleepingChaser
{
    public float startWalk;

    private protected override float WakeRadius => startWalk;
}
