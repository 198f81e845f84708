using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.mechanics;

/// <summary>
/// What both falling platforms do: hang on their kinematic body until the object named "player"
/// lands, drop once their delay has passed, and vanish a fixed time after each touch. A member
/// only says how long it waits before it drops.
/// </summary>
[Needs(typeof(Rigidbody))]
public abstract class FallingPlatform : Component
{
    /// <summary>How long after a touch the platform is removed, s (whether or not it has dropped yet).</summary>
    public const float RemovalDelay = 2f;

    private protected Rigidbody rb = null!;

    /// <summary>Seconds between a touch and the drop.</summary>
    private protected abstract float FallDelay { get; }

    protected override void OnStart() => rb = GetComponent<Rigidbody>()!;

    // The name, not the tag: a player in its death delay still sets the platform off.
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Name != ObjectNames.Player)
        {
            return;
        }
        Invoke(DelayedOps.MyFunctionFall, FallDelay);
        Remove(GameObject, RemovalDelay);
    }

    /// <summary>Lets gravity take the platform.</summary>
    public void myFunctionFall() => rb.IsKinematic = false;
}
