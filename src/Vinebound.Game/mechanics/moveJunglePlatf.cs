using System.Numerics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A platform that swings along its own right axis while the player is near, and carries the player.
/// <code>
/// axis   moment  wakes at        carries  fields
/// right  frame   attackDistance  yes      all seven
/// </code>
/// </summary>
public sealed class moveJunglePlatf : WakingSinePlatform
{
    private protected override Vector2 SwingAxis => Transform.Right;
}
