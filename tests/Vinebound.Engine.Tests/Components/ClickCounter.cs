using Vinebound.Engine.Core;

namespace Vinebound.Engine.Tests.Components;

/// <summary>A button target: counts its clicks and remembers the last int argument.</summary>
public sealed class ClickCounter : Component
{
    public int Clicks { get; private set; }

    public int LastArgument { get; private set; } = -1;

    public void Hit() => Clicks++;

    public void HitWith(int value)
    {
        Clicks++;
        LastArgument = value;
    }
}
