using System.Numerics;
using Vinebound.Engine.Core;

namespace Vinebound.Game.mechanics;

/// <summary>
/// What every sine oscillator is: it records where it rests at start, then at each update moment
/// stands at rest + axis × sin(offset + clock × frenquency) × magnitude. The clock is the global game
/// clock, so oscillators with equal frenquency and offset swing in step whenever they were made, and
/// the first update already jumps to the swing position of the current clock. The axis is read from
/// the object afresh every time, so a turned (or turning) oscillator swings along its turned axis.
/// A member states its axis, its update moment and its wake-up test; the carrying members add the
/// platform rule of <see cref="SinePlatform"/>.
/// <code>
/// member            axis   moment  wakes at           carries
/// moveplatform      right  frame   -                  yes
/// movePlatformUp    up     frame   attackDistance     yes
/// moveJunglePlatf   right  frame   attackDistance     yes
/// arrow             up     frame   -                  no
/// flowerBiteScript  up     step    -                  no
/// </code>
/// </summary>
public abstract class SineOscillator : Component
{
    private protected Vector3 startPosition;
    public float frenquency;
    public float offset;
    public float magnitude;

    /// <summary>The own axis it swings along, as a unit vector in world space, read afresh at each placing.</summary>
    private protected abstract Vector2 SwingAxis { get; }

    /// <summary>True for a member placed in each physics step rather than each frame.</summary>
    private protected virtual bool PlacedInStep => false;

    /// <summary>Whether the member moves this time; a sleeping oscillator stays wherever it is.</summary>
    private protected virtual bool IsAwake => true;

    protected override void OnStart() => startPosition = Transform.Position;

    protected override void OnFrame()
    {
        if (!PlacedInStep)
        {
            Place();
        }
    }

    protected override void OnStep()
    {
        if (PlacedInStep)
        {
            Place();
        }
    }

    private void Place()
    {
        if (!IsAwake)
        {
            return;
        }
        // Single precision with the clock narrowed first, so equal settings give bit-equal positions.
        float t = (float)Runtime.Time.Clock;
        float s = MathF.Sin(offset + t * frenquency);
        Vector2 a = SwingAxis;
        Transform.Position = startPosition + new Vector3(a * s, 0f) * magnitude;
    }
}
