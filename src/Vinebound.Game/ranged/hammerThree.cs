namespace Vinebound.Game.ranged;

/// <summary>
/// A second placed hammer, for levels that want two kinds.
/// <code>
/// lifetime   cloned by
/// 5 s        placed in the level
/// </code>
/// </summary>
public sealed class hammerThree : LaunchedProjectile
{
    /// <summary>How long it flies before it is gone, s.</summary>
    public const float LifetimeSeconds = 5f;

    private protected override float Lifetime => LifetimeSeconds;
}
