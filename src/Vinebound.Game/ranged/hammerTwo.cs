namespace Vinebound.Game.ranged;

/// <summary>
/// A hammer that a level places itself, thrown at the player the moment it starts.
/// <code>
/// lifetime   cloned by
/// 5 s        placed in the level
/// </code>
/// </summary>
public sealed class hammerTwo : LaunchedProjectile
{
    /// <summary>How long it flies before it is gone, s.</summary>
    public const float LifetimeSeconds = 5f;

    private protected override float Lifetime => LifetimeSeconds;
}
