using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vinebound.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Vinebound.Engine.Physics;

/// <summary>
/// Bodies whose transforms code moved. A transform with a body tells the world when it is flagged as
/// moved, so a step visits only those bodies instead of every body of the level (most of a level
/// never moves). They are visited in creation order, as a walk over all bodies would.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Core.Transform> _movedTransforms = [];
    private readonly List<BodyRecord> _movedRecords = [];

    void IMoveWatcher.MovedByCode(Core.Transform transform) => _movedTransforms.Add(transform);

    /// <summary>
    /// Copies the poses of transforms moved by code (and of everything they carry) to their bodies.
    /// Runs before the components' physics step as well as before the world steps, so the step's queries
    /// see what the frame moved: a player carried up by a platform in the frame would otherwise test for
    /// ground against where the platform was, and miss it.
    /// </summary>
    internal void SyncMovedBodies()
    {
        if (_movedTransforms.Count == 0)
        {
            return;
        }
        foreach (Core.Transform t in _movedTransforms)
        {
            t.MoveQueued = false;
            if (_byOwner.TryGetValue(t.GameObject, out BodyRecord? r))
            {
                _movedRecords.Add(r);
            }
        }
        _movedTransforms.Clear();
        if (_movedRecords.Count > 1)
        {
            _movedRecords.Sort(static (a, b) => a.Owner.Id.CompareTo(b.Owner.Id));
        }
        foreach (BodyRecord r in _movedRecords)
        {
            SyncMoved(r);
        }
        _movedRecords.Clear();
    }

    // A hidden body keeps its flag and is not queued again until shown: showing it flags it anew.
    private void SyncMoved(BodyRecord r)
    {
        Core.Transform t = r.Owner.Transform;
        if (!t.MovedByCode || !r.Body.Enabled)
        {
            return;
        }
        Vector3 p = t.Position;
        r.Body.SetTransform(new AVec(p.X, p.Y), t.Rotation * MathF.PI / 180f);
        r.Body.Awake = true;
        if (r.Body.BodyType != BodyType.Dynamic)
        {
            WakeBodiesTouching(r.Body);
        }
        if (r.Body.BodyType == BodyType.Static)
        {
            LayoutChanged();
        }
        t.MovedByCode = false;
    }

    private void ForgetMoved()
    {
        foreach (Core.Transform t in _movedTransforms)
        {
            t.MoveQueued = false;
        }
        _movedTransforms.Clear();
    }
}
