using System.Numerics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A platform that bobs along its own up axis while the player is near, and carries the player.
/// <code>
/// axis   moment  wakes at        carries  fields
/// up     frame   attackDistance  yes      all seven
/// </code>
/// </summary>
public sealed class movePlatformUp : WakingSinePlatform
{
    private protected override Vector2 SwingAxis => Transform.Up;
}
