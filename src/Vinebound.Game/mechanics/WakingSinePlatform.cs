using System.Numerics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A carrying platform that moves only while the player is within <see cref="attackDistance"/> of it
/// (straight-line distance over all three coordinates, the radius itself included). Asleep it stays
/// wherever it was; on waking it jumps to the swing position of the current clock.
/// </summary>
public abstract class WakingSinePlatform : SinePlatform
{
    public float attackDistance;

    private protected override bool IsAwake =>
        Vector3.Distance(player.Transform.Position, Transform.Position) <= attackDistance;
}
