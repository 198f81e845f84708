using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// The list of bodies kept in creation order (found by halving, so a scene of tens of thousands of
/// bodies loads and unloads in time proportional to its size), and bodies the solver left with a
/// pose or speed that is not a number.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Where a body of an owner with <paramref name="id"/> sits (or would sit) in the creation order.</summary>
    private int RecordIndex(int id)
    {
        if (_records.Count == 0 || _records[^1].Owner.Id < id)
        {
            return _records.Count;
        }
        int lo = 0, hi = _records.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_records[mid].Owner.Id < id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    /// <summary>Puts <paramref name="r"/> into the bodies with a rigidbody, kept in creation order like the records.</summary>
    private void InsertBodied(BodyRecord r) => _bodied.Insert(BodiedIndex(r.Owner.Id), r);

    private void RemoveBodied(BodyRecord r)
    {
        int at = BodiedIndex(r.Owner.Id);
        if (at < _bodied.Count && _bodied[at] == r)
        {
            _bodied.RemoveAt(at);
        }
    }

    private int BodiedIndex(int id)
    {
        int lo = 0, hi = _bodied.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_bodied[mid].Owner.Id < id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private static bool BodyIsFinite(Body b) =>
        float.IsFinite(b.Position.X) && float.IsFinite(b.Position.Y) && float.IsFinite(b.Rotation)
        && float.IsFinite(b.LinearVelocity.X) && float.IsFinite(b.LinearVelocity.Y) && float.IsFinite(b.AngularVelocity);

    // A body the solver blew up (a shape pressed to nothing, a joint torn apart) goes back to where
    // it was before the step instead of carrying NaN into its object and everything that reads
    // it; a speed the game gave it is kept, a speed that blew up too is stopped.
    private static void PutBack(BodyRecord r)
    {
        AVec back = float.IsFinite(r.PositionBeforeStep.X) && float.IsFinite(r.PositionBeforeStep.Y) ? r.PositionBeforeStep : AVec.Zero;
        float turn = float.IsFinite(r.RotationBeforeStep) ? r.RotationBeforeStep : 0f;
        r.Body.SetTransformIgnoreContacts(ref back, turn);
        AVec v = r.Body.LinearVelocity;
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
        {
            r.Body.LinearVelocity = AVec.Zero;
        }
        if (!float.IsFinite(r.Body.AngularVelocity))
        {
            r.Body.AngularVelocity = 0f;
        }
    }
}
