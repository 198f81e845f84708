using System.Numerics;

namespace Vinebound.Game.mechanics;

/// <summary>
/// A biting flower that always bobs along its own up axis, placed in each physics step.
/// <code>
/// axis   moment  wakes at        carries  fields
/// up     step    -               no       startPosition, frenquency, offset, magnitude
/// </code>
/// </summary>
public sealed class flowerBiteScript : SineOscillator
{
    private protected override Vector2 SwingAxis => Transform.Up;

    private protected override bool PlacedInStep => true;
}
