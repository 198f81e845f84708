namespace Vinebound.Game.ranged;

/// <summary>
/// The hammer both hammer throwers fire.
/// <code>
/// lifetime   cloned by
/// 5 s        enemyShootOne, enemyShootThree
/// </code>
/// </summary>
public sealed class hammerOne : LaunchedProjectile
{
    /// <summary>How long it flies before it is gone, s.</summary>
    public const float LifetimeSeconds = 5f;

    private protected override float Lifetime => LifetimeSeconds;
}
