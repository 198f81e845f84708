using System.Numerics;
using Vinebound.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using RevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Pins its object's body to another body at one point, about which the two turn freely (or within
/// <see cref="Limit"/>): a rope segment hanging from the one before, a lantern from a beam. The
/// object needs a body of its own. The pivot is where <see cref="Anchor"/> lies when the joint is
/// first made; from then on each body keeps the pivot at that point of its own, so neither a
/// rebuilt body nor a hidden-and-shown object lets the hinge drift.
/// </summary>
/// <remarks>Scene data: <c>"joint": { "body": "@id/child", "anchor": [x, y], "limit": degrees }</c>.</remarks>
public sealed class HingeJoint : Component
{
    /// <summary>The body this object hangs from; the joint does nothing while it is missing or its object is hidden.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The pivot in the object's own space (moved, turned and scaled with it).</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>How far the two bodies may turn against each other either way, degrees; 0 leaves the hinge free.</summary>
    public float Limit { get; set; }

    internal RevoluteJoint? Live { get; set; }

    /// <summary>The pivot in each body's own frame, and their angle apart, as they were when the joint was first made.</summary>
    internal (AVec OnOwn, AVec OnConnected, float ReferenceAngle)? Pivot { get; set; }
}
