namespace Vinebound.Game.ranged;

/// <summary>
/// The boss's fire.
/// <code>
/// lifetime   cloned by
/// 6 s        the boss
/// </code>
/// </summary>
public sealed class monsterFire : LaunchedProjectile
{
    /// <summary>How long it flies before it is gone, s.</summary>
    public const float LifetimeSeconds = 6f;

    private protected override float Lifetime => LifetimeSeconds;
}
