namespace Vinebound.Game.mechanics;

/// <summary>
/// A falling bar: drops almost as soon as it is touched.
/// <code>
/// delay before the drop   removal
/// 0.2 s                   2 s after each touch
/// </code>
/// </summary>
public sealed class redbar : FallingPlatform
{
    /// <summary>Seconds between a touch and the drop.</summary>
    public const float BarFallDelay = 0.2f;

    private protected override float FallDelay => BarFallDelay;
}
