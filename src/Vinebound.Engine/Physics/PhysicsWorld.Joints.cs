/*
 * Keeps a solver joint in step with each tracked hinge. TrackJoint registers a hinge, and
 * SyncJoints, run by Step just before the world steps, keeps, drops or remakes its joint through
 * Detach and Attach. The pivot is stored on the hinge, not the joint, so it outlasts a remake.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vinebound.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using RevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Hinges between bodies. Bodies are rebuilt whenever their shapes change (and removing a body
/// takes its joints with it), so rather than follow every rebuild the joints are checked before
/// each step and remade where a body they join has changed.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<HingeJoint> _joints = [];

    internal void TrackJoint(GameObject o)
    {
        if (o.GetComponent<HingeJoint>() is { } joint && !_joints.Contains(joint))
        {
            _joints.Add(joint);
        }
    }

    private void SyncJoints()
    {
        // Walks backwards so that RemoveAt shifts only entries already visited.
        for (int i = _joints.Count - 1; i >= 0; i--)
        {
            HingeJoint j = _joints[i];
            if (!j.Exists)
            {
                Detach(j);
                _joints.RemoveAt(i);
                continue;
            }
            Body? own = j.GameObject.ActiveInHierarchy ? j.GetComponent<Rigidbody>()?.Body : null;
            Body? other = j.ConnectedBody is { Exists: true } cb && cb.GameObject.ActiveInHierarchy ? cb.Body : null;
            // The hinge stays listed without a joint, so a later step can attach it once both
            // bodies are enabled again.
            if (own is not { Enabled: true } || other is not { Enabled: true } || own == other)
            {
                Detach(j);
                continue;
            }
            if (j.Live is { } live && live.World == _world && live.BodyA == own && live.BodyB == other)
            {
                continue;
            }
            Detach(j);
            Attach(j, own, other);
        }
    }

    private void Attach(HingeJoint j, Body own, Body other)
    {
        if (j.Pivot is null)
        {
            Vector3 p = j.Transform.TransformPoint(new Vector3(j.Anchor, 0f));
            var pivot = new AVec(p.X, p.Y);
            // Taken only while no pivot is stored, so a hinge remade in mid-swing keeps its first
            // rest angle: own at 10 degrees and other at 40 store 30, in radians.
            j.Pivot = (own.GetLocalPoint(pivot), other.GetLocalPoint(pivot), other.Rotation - own.Rotation);
        }
        (AVec onOwn, AVec onOther, float reference) = j.Pivot.Value;
        var joint = new RevoluteJoint(own, other, onOwn, onOther) { ReferenceAngle = reference };
        if (j.Limit > 0f)
        {
            // Limits lie evenly about the rest angle: 45 degrees gives about -0.785 to 0.785
            // radians.
            float limit = j.Limit * MathF.PI / 180f;
            joint.SetLimits(-limit, limit);
            joint.LimitEnabled = true;
        }
        _world.Add(joint);
        j.Live = joint;
    }

    private void Detach(HingeJoint j)
    {
        // A joint already gone from this world is only forgotten, not removed twice.
        if (j.Live is { } live && live.World == _world)
        {
            _world.Remove(live);
        }
        j.Live = null;
    }

    private void ClearJoints()
    {
        foreach (HingeJoint j in _joints)
        {
            Detach(j);
        }
        _joints.Clear();
    }
}
