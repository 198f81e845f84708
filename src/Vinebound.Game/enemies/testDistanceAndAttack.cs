using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.enemies;

/// <summary>
/// A pushed object: while the player is within <see cref="PushRadius"/> of <see cref="thisObj"/>, each
/// frame it is shoved one unit sideways (away from where the player looks) and lifted at <see cref="speed"/>.
/// The shove is per frame, not per second, and follows the object's rotation, not its scale.
/// </summary>
[Needs(typeof(Rigidbody))]
public sealed class testDistanceAndAttack : Component
{
    /// <summary>Push radius around <see cref="thisObj"/>, world units (inclusive).</summary>
    public const float PushRadius = 3.5f;

    /// <summary>Sideways shove per frame, world units.</summary>
    public const float SideShove = 1f;

    public Transform thisObj = null!;
    public GameObject player = null!;
    public float speed;
    private Rigidbody rb = null!;

    protected override void OnStart() => rb = GetComponent<Rigidbody>()!;

    protected override void OnFrame()
    {
        if (Vector3.Distance(player.Transform.Position, thisObj.Position) > PushRadius)
        {
            return;
        }
        float lift = speed * Runtime.Time.DeltaTime;
        if (playerIsFacingRight())
        {
            Push(SideShove, lift, WorldRules.Sign(rb.Velocity.X));
        }
        if (playerIsFacingLeft())
        {
            Push(-SideShove, lift, -WorldRules.Sign(rb.Velocity.X));
        }
    }

    // The two names read the other way round to what they test: "right" holds while the player looks left.
    private bool playerIsFacingRight() => player.Transform.LocalScale.X < float.Epsilon;

    private bool playerIsFacingLeft() => player.Transform.LocalScale.X > float.Epsilon;

    private void Push(float side, float lift, float xScale)
    {
        Transform own = rb.Transform;
        own.Translate(new Vector3(side, lift, 0f), Space.Self);
        own.LocalScale = new Vector3(xScale, own.LocalScale.Y, 0f);
    }
}
