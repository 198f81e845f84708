using System.Numerics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A platform that always swings along its own right axis and carries the player.
/// <code>
/// axis   moment  wakes at        carries  fields
/// right  frame   -               yes      startPosition, frenquency, offset, magnitude, player, platform (the last two not read)
/// </code>
/// </summary>
public sealed class moveplatform : SinePlatform
{
    private protected override Vector2 SwingAxis => Transform.Right;
}
