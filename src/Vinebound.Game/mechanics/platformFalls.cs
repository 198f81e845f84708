namespace Vinebound.Game.mechanics;

/// <summary>
/// A falling platform whose delay the level sets. With <see cref="timeToFall"/> of
/// <see cref="FallingPlatform.RemovalDelay"/> or more it is gone before it can drop.
/// <code>
/// delay before the drop   removal
/// timeToFall (scene-set)  2 s after each touch
/// </code>
/// </summary>
public sealed class platformFalls : FallingPlatform
{
    public float timeToFall;

    private protected override float FallDelay => timeToFall;
}
