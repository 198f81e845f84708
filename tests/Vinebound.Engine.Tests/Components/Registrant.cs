using Vinebound.Engine.Core;

namespace Vinebound.Engine.Tests.Components;

/// <summary>A registered kind written the way the game writes its own: a static handle that resolves through the running runtime.</summary>
public sealed class Registrant : Component
{
    public static Registrant? instance => Registry.OfCurrent<Registrant>();

    protected internal override void OnCreate() => Runtime.Registry.Register(this);
}
