namespace Vinebound.Game.ranged;

/// <summary>
/// The cave thrower's axe.
/// <code>
/// lifetime   cloned by
/// 6 s        enemyCaveShoot
/// </code>
/// </summary>
public sealed class Axe : LaunchedProjectile
{
    /// <summary>How long it flies before it is gone, s.</summary>
    public const float LifetimeSeconds = 6f;

    private protected override float Lifetime => LifetimeSeconds;
}
