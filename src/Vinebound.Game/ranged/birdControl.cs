using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;

namespace Vinebound.Game.ranged;

/// <summary>A bird's sprite turns at the route's turn markers; something else (its path follower) moves it.</summary>
[Needs(typeof(Rigidbody))]
public sealed class birdControl : Component
{
    private Rigidbody rb = null!;

    protected override void OnStart() => rb = GetComponent<Rigidbody>()!;

    protected override void OnTriggerBegin(Collider other) => MarkerFacing.TryTurn(Transform, rb, other);
}
