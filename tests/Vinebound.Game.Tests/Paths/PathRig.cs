using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.ranged;

namespace Vinebound.Game.Tests.Paths;

/// <summary>Paths, followers and markers built in code in the empty fixture scene.</summary>
public sealed class PathRig
{
    public PathRig() => Game = LevelSceneTests.Open("empty");

    public GameFixture Game { get; }

    public GameObject Object(string name, Vector3 position = default)
    {
        GameObject o = Game.Runtime.Objects.Create(name);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>A path whose points sit at x = 0, 10, 20, … on the ground line.</summary>
    public MovementPath Path(int points, PathTypes type = PathTypes.linear, int direction = 1, int start = 0)
    {
        var path = Object("path").AddComponent<MovementPath>();
        path.PathType = type;
        path.movementDirection = direction;
        path.movingTo = start;
        path.PathSequence = Enumerable.Range(0, points).Select(i => (Transform?)Object($"point{i}", new Vector3(i * 10f, 0f, 0f)).Transform).ToArray();
        return path;
    }

    /// <summary>The index of each point a fresh cursor yields over <paramref name="advances"/> advances.</summary>
    public static int[] Visits(MovementPath path, int advances)
    {
        PathPointCursor cursor = path.GetNextPathPoint();
        var seen = new int[advances];
        for (int i = 0; i < advances; i++)
        {
            Assert.True(cursor.MoveNext());
            seen[i] = Array.IndexOf(path.PathSequence!, cursor.Current);
        }
        return seen;
    }

    /// <summary>A follower on <paramref name="path"/> at <paramref name="at"/>, watching an object at the origin.</summary>
    public FollowPath Follower(MovementPath? path, Vector3 at = default, float radius = 1000f, float speed = 1f, GameObject? watched = null)
    {
        var f = Object("follower", at).AddComponent<FollowPath>();
        (f.MyPath, f.player, f.playerIsCloser, f.Speed) = (path, watched ?? Watched(), radius, speed);
        return f;
    }

    /// <summary>Any member of the follower family, by class name, set up as <see cref="Follower"/> does.</summary>
    public Component Member(string member, MovementPath? path, float radius = 1000f, float speed = 1f, MovementType type = MovementType.MoveTowards)
    {
        GameObject o = Object(member, new Vector3(-50f, -50f, 0f));
        GameObject watched = Watched();
        switch (member)
        {
            case nameof(FollowPath):
                var a = o.AddComponent<FollowPath>();
                (a.MyPath, a.player, a.playerIsCloser, a.Speed, a.Type) = (path, watched, radius, speed, type);
                return a;
            case nameof(FollowPathBird):
                var b = o.AddComponent<FollowPathBird>();
                (b.MyPath, b.player, b.playerIsCloser, b.Speed, b.Type) = (path, watched, radius, speed, type);
                return b;
            default:
                var c = o.AddComponent<followPathFishWithDistance>();
                (c.MyPath, c.boat, c.boatIsCloser, c.Speed, c.Type) = (path, watched, radius, speed, type);
                return c;
        }
    }

    public GameObject Watched(Vector3 at = default) => Game.Runtime.Objects.FindByName("watched") ?? Object("watched", at);

    /// <summary>A body without gravity carrying a trigger box of 1 × 1.</summary>
    public static Rigidbody Body(GameObject o, BodyKind kind = BodyKind.Dynamic)
    {
        var rb = o.AddComponent<Rigidbody>();
        rb.BodyType = kind;
        rb.GravityScale = 0f;
        // The body is built as the collider arrives, so its settings go in with it.
        o.AddComponent(new Collider { IsTrigger = true });
        return rb;
    }

    /// <summary>
    /// A 1 × 1 trigger at <paramref name="at"/> carrying <paramref name="tag"/>. Physics pairs a kinematic
    /// body only with dynamic ones, so a marker that a kinematic body must notice gets a held dynamic body.
    /// </summary>
    public GameObject Marker(string name, string tag, Vector3 at, bool forKinematic = false)
    {
        GameObject o = Object(name, at);
        o.Tag = tag;
        if (forKinematic)
        {
            var rb = o.AddComponent<Rigidbody>();
            (rb.GravityScale, rb.Constraints) = (0f, BodyConstraints.FreezeAll);
        }
        o.AddComponent(new Collider { IsTrigger = true });
        return o;
    }
}
