using System.Numerics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// An arrow that always bobs along its own up axis.
/// <code>
/// axis   moment  wakes at        carries  fields
/// up     frame   -               no       startPosition, frenquency, offset, magnitude
/// </code>
/// </summary>
public sealed class arrow : SineOscillator
{
    private protected override Vector2 SwingAxis => Transform.Up;
}
