using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.ranged;

/// <summary>
/// The steps every path follower shares: taking a cursor on its path at start, the activation radius
/// around the watched object, and the frame's move towards the current point with its arrival test.
/// Each follower keeps its own fields (scene data names them) and calls these in the same order.
/// </summary>
public static class PathFollowing
{
    /// <summary>
    /// Takes a cursor on <paramref name="path"/>, advances it to the first point and places the follower
    /// there. Returns null when there is no path; the cursor without a point when the path has none.
    /// Both are logged as the reason the follower will never move, the second only when
    /// <paramref name="reportNoPoints"/>.
    /// </summary>
    public static PathPointCursor? SetUp(Component follower, MovementPath? path, bool reportNoPoints)
    {
        if (path is null)
        {
            follower.Runtime.Log.Error(PathLines.NoPath, follower.GameObject);
            return null;
        }
        PathPointCursor cursor = path.GetNextPathPoint();
        cursor.MoveNext();
        if (cursor.Current is null)
        {
            if (reportNoPoints)
            {
                follower.Runtime.Log.Error(PathLines.NoPoints, follower.GameObject);
            }
            return cursor;
        }
        follower.Transform.Position = cursor.Current.Position;
        return cursor;
    }

    /// <summary>True while the watched object is within the radius (inclusive), all three coordinates.</summary>
    public static bool IsNear(Transform own, GameObject watched, float radius) =>
        Vector3.Distance(watched.Transform.Position, own.Position) <= radius;

    /// <summary>
    /// One frame's move towards the cursor's point, then the arrival test (strictly inside
    /// <paramref name="maxDistanceToGoal"/>), which advances the shared index. An empty point stops the
    /// follower for good: nothing can advance the cursor past it.
    /// </summary>
    public static void Step(Transform own, PathPointCursor? cursor, MovementType type, float speed, float maxDistanceToGoal, float dt)
    {
        if (cursor?.Current is not { } point)
        {
            return;
        }
        Vector3 target = point.Position;
        Vector3 p = own.Position;
        switch (type)
        {
            case MovementType.MoveTowards:
                own.Position = WorldRules.StepTowards(p, target, dt * speed);
                break;
            case MovementType.LerpTowards:
                own.Position = p + (target - p) * Math.Clamp(dt * speed, 0f, 1f);
                break;
        }
        if (Vector3.DistanceSquared(own.Position, target) < maxDistanceToGoal * maxDistanceToGoal)
        {
            cursor.MoveNext();
        }
    }
}
