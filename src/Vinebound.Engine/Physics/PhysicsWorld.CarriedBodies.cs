using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Kinematic bodies that hang below another transform (an item held by a walking character). Such a
/// body's world pose is its parent's pose plus its local offset, plus whatever its own velocity did in
/// the step. Written back from the body alone, it would undo the parent's move of this very step and
/// stay behind, so it is placed after every other body has written its transform: parents first, then
/// their carried children, outermost first.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<BodyRecord> _carried = [];

    private static bool IsCarried(BodyRecord r) => r.Body.BodyType == BodyType.Kinematic && r.Owner.Transform.Parent is not null;

    private void FollowCarriers()
    {
        if (_carried.Count == 0)
        {
            return;
        }
        if (_carried.Count > 1)
        {
            // Stable by creation order within a depth, so runs stay deterministic.
            _carried.Sort(static (a, b) => Depth(a) != Depth(b) ? Depth(a).CompareTo(Depth(b)) : a.Owner.Id.CompareTo(b.Owner.Id));
        }
        foreach (BodyRecord r in _carried)
        {
            Follow(r);
        }
        _carried.Clear();
    }

    private static void Follow(BodyRecord r)
    {
        Core.Transform t = r.Owner.Transform;
        AVec own = r.Body.Position - r.PositionBeforeStep;
        float turn = r.Body.Rotation - r.RotationBeforeStep;
        if (r.Rigidbody is { } rb)
        {
            own = new AVec((rb.Constraints & BodyConstraints.FreezePositionX) != 0 ? 0f : own.X, (rb.Constraints & BodyConstraints.FreezePositionY) != 0 ? 0f : own.Y);
        }
        if (!t.MovedByCode && own == AVec.Zero && turn == 0f)
        {
            return;
        }
        Vector3 p = t.Position;
        var target = new AVec(p.X + own.X, p.Y + own.Y);
        float angle = t.Rotation * MathF.PI / 180f + turn;
        r.Body.SetTransformIgnoreContacts(ref target, angle);
        t.SetPoseFromPhysics(new Vector2(target.X, target.Y), angle * 180f / MathF.PI, !r.Body.FixedRotation);
        t.MovedByCode = false;
    }

    private static int Depth(BodyRecord r)
    {
        int depth = 0;
        for (Core.Transform? t = r.Owner.Transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }
        return depth;
    }
}
