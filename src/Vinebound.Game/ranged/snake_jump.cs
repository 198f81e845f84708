using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// A snake that walks at constant speed, away from the side its sprite faces, and turns at "colcheck"
/// markers. Its vertical velocity is held at 0 every physics step, so it never falls on its own.
/// </summary>
[Needs(typeof(Rigidbody))]
public sealed class snake_jump : Component
{
    private Rigidbody rb = null!;
    public Transform? player;
    public float speed = 2f;
    private bool isFacingRight;

    protected override void OnStart() => rb = GetComponent<Rigidbody>()!;

    protected override void OnStep() => SnakeMovement();

    private void SnakeMovement()
    {
        // Strictly positive: a zero x scale counts as facing left.
        isFacingRight = Transform.LocalScale.X > float.Epsilon;
        rb.Velocity = new Vector2(isFacingRight ? -speed : speed, 0f);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.ColCheck))
        {
            WorldRules.Face(Transform, WorldRules.Sign(rb.Velocity.X));
        }
    }
}
