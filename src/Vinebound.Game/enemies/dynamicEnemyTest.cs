namespace Vinebound.Game.enemies;

/// <summary>
/// A ground chaser like <see cref="strongMan"/>, with its wake radius named <see cref="MedusatartWalk"/>
/// and only the attack parameter animated.
/// <code>
/// tick    wakes/sleeps         cooldown  lunge gate    lunges             anim
/// frame   yes, MedusatartWalk  yes, 2 s  as strongMan  once per approach  "m_att"
/// </code>
/// </summary>
public sealed class dynamicEnemyTest : SleepingChaser
{
    public float MedusatartWalk;

    private protected override float WakeRadius => MedusatartWalk;

    private protected override string? WalkParam => null;
}
