using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// The turn that creatures carried along a route make at its markers: face the way the body is moving,
/// mirrored at "checkleft". Such creatures are usually moved by position, with a body velocity of zero,
/// so in practice "checkleft" gives x scale −1 and "checkright" +1.
/// </summary>
public static class MarkerFacing
{
    /// <summary>Turns <paramref name="own"/> when <paramref name="other"/> is a turn marker; false for anything else.</summary>
    public static bool TryTurn(Transform own, Rigidbody rb, Collider other)
    {
        float vx = rb.Velocity.X;
        if (other.GameObject.CompareTag(Tags.CheckLeft))
        {
            WorldRules.Face(own, -WorldRules.Sign(vx));
            return true;
        }
        if (other.GameObject.CompareTag(Tags.CheckRight))
        {
            WorldRules.Face(own, WorldRules.Sign(vx));
            return true;
        }
        return false;
    }
}
