/*
 * Checks how the three follower classes take their place on a path, move along it, and wait for a
 * watched object to come near. The first frame puts a follower on the path's current point and, if
 * it is active, counts as an arrival that advances the shared index; movement starts with the
 * second frame. Frames run at 60 a second, so a speed of 60 covers one unit per frame, and the
 * expected positions follow from that.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.ranged;

namespace Vinebound.Game.Tests.Paths;

/// <summary>The follower family: set-up and its errors, the activation radius, the move and the arrival advance.</summary>
public class PathFollowerTests
{
    public static TheoryData<string> Members => [nameof(FollowPath), nameof(FollowPathBird), nameof(followPathFishWithDistance)];

    private static float X(Component c) => c.Transform.Position.X;

    [Fact]
    public void A_follower_walks_a_linear_path_back_and_forth_arriving_once_at_each_end()
    {
        var rig = new PathRig();
        // 10 units a frame: one point per frame.
        FollowPath f = rig.Follower(rig.Path(3), speed: 600f);
        var xs = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            rig.Game.Frames(1);
            xs.Add(X(f));
        }
        Assert.Equal([0f, 10f, 20f, 10f, 0f, 10f], xs);
    }

    [Fact]
    public void Two_followers_on_one_path_share_its_index()
    {
        var rig = new PathRig();
        MovementPath path = rig.Path(3);
        // Bends the path so that the two followers leave point 0 along different axes and their
        // targets can be told apart.
        path.PathSequence![2]!.Position = new Vector3(0f, 20f, 0f);
        FollowPath a = rig.Follower(path, at: new Vector3(-7f, 3f, 0f), speed: 60f);
        FollowPath b = rig.Follower(path, at: new Vector3(40f, 0f, 2f), speed: 60f);
        rig.Game.Frames(1);

        // Both start on point 0; a's arrival sends the path to 1, b's then on to 2.
        Assert.Equal(2, path.movingTo);
        rig.Game.Frames(1);
        Assert.Equal(new Vector3(1f, 0f, 0f), a.Transform.Position);
        Assert.Equal(new Vector3(0f, 1f, 0f), b.Transform.Position);

        // a reaches point 1 while b is still on its way: a's advance turns the path at b's end.
        rig.Game.Frames(9);
        Assert.Equal(10f, X(a), 4);
        Assert.Equal((1, -1), (path.movingTo, path.movementDirection));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_follower_starts_on_the_path_s_current_point_wherever_it_was_placed(string member)
    {
        var rig = new PathRig();
        MovementPath path = rig.Path(3, start: 2);
        path.PathSequence![2]!.Position = new Vector3(20f, 4f, -1f);
        // A radius of 0 keeps the follower inactive, as the watched object is at the origin, yet
        // it is still moved onto the point, z included.
        Component f = rig.Member(member, path, radius: 0f);
        rig.Game.Frames(1);
        Assert.Equal(new Vector3(20f, 4f, -1f), f.Transform.Position);
    }

    /// <summary>
    /// The object is at (0, 3, 4), exactly 5 units away. Leaving z out would make it 3 and let the
    /// 4.99 case move too.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(4.99f, false)]
    public void The_watched_object_counts_as_near_up_to_and_including_the_radius_in_three_coordinates(float radius, bool moves)
    {
        var rig = new PathRig();
        rig.Watched(new Vector3(0f, 3f, 4f));
        FollowPath f = rig.Follower(rig.Path(2), radius: radius, speed: 6f);
        rig.Game.Frames(2);
        // One moving frame at speed 6 covers 0.1, the other frame having gone to set-up.
        Assert.Equal(moves ? 0.1f : 0f, X(f), 4);
        Assert.Equal(moves, f.moveEnemyAnim);
    }

    [Fact]
    public void A_follower_freezes_between_points_while_the_player_is_away_and_resumes_there()
    {
        var rig = new PathRig();
        GameObject player = rig.Watched();
        FollowPath f = rig.Follower(rig.Path(2), radius: 5f, speed: 6f);
        // One frame for set-up and ten of 0.1 each bring the follower to x = 1.
        rig.Game.Frames(11);
        Assert.Equal(1f, X(f), 4);

        player.Transform.Position = new Vector3(-100f, 0f, 0f);
        rig.Game.Frames(30);
        Assert.Equal(1f, X(f), 4);
        Assert.True(f.moveEnemyAnim, "the flag is never cleared");

        player.Transform.Position = Vector3.Zero;
        // Ten more frames add exactly one unit, so the 30 frames spent frozen are not caught up.
        rig.Game.Frames(10);
        Assert.Equal(2f, X(f), 4);
    }

    /// <summary>
    /// Standing right on the point gives a distance of 0, which is not below a radius of 0. Arrival
    /// is thus never noticed and the index stays at 0.
    /// </summary>
    [Fact]
    public void With_an_arrival_radius_of_zero_a_follower_never_leaves_its_first_point()
    {
        var rig = new PathRig();
        MovementPath path = rig.Path(3);
        FollowPath f = rig.Follower(path, speed: 600f);
        f.MaxDistanceToGoal = 0f;
        rig.Game.Frames(30);
        Assert.Equal((0f, 0), (X(f), path.movingTo));
    }

    /// <summary>
    /// The fraction per frame is speed / 60, held between 0 and 1: 30 covers half of the 10 units,
    /// 600 is cut to the whole way, and -30 becomes 0. The first of the two frames is set-up.
    /// </summary>
    [Theory]
    [InlineData(60f, 10f)]
    [InlineData(600f, 10f)]
    [InlineData(30f, 5f)]
    [InlineData(-30f, 0f)]
    public void Lerping_covers_the_clamped_fraction_of_the_way_each_frame(float speed, float expectedX)
    {
        var rig = new PathRig();
        Component f = rig.Member(nameof(FollowPathBird), rig.Path(2), speed: speed, type: MovementType.LerpTowards);
        rig.Game.Frames(2);
        Assert.Equal(expectedX, X(f), 4);
    }

    /// <summary>
    /// A null error means the follower stays silent: the bird reports a missing path but not an
    /// empty one or an empty first entry. The exact list comparison also fails if a message is
    /// repeated during the 30 frames.
    /// </summary>
    [Theory]
    [InlineData(nameof(FollowPath), "none", PathLines.NoPath)]
    [InlineData(nameof(FollowPathBird), "none", PathLines.NoPath)]
    [InlineData(nameof(followPathFishWithDistance), "none", PathLines.NoPath)]
    [InlineData(nameof(FollowPath), "empty", PathLines.NoPoints)]
    [InlineData(nameof(FollowPathBird), "empty", null)]
    [InlineData(nameof(followPathFishWithDistance), "empty", PathLines.NoPoints)]
    [InlineData(nameof(FollowPath), "empty entry", PathLines.NoPoints)]
    [InlineData(nameof(FollowPathBird), "empty entry", null)]
    public void A_follower_without_a_usable_path_says_why_once_and_never_moves(string member, string path, string? error)
    {
        var rig = new PathRig();
        MovementPath? route = path == "none" ? null : rig.Path(path == "empty" ? 0 : 2);
        if (path == "empty entry")
        {
            route!.PathSequence![0] = null;
        }
        Component f = rig.Member(member, route, speed: 60f);
        rig.Game.Frames(30);

        Assert.Equal(error is null ? [] : [error], rig.Game.Log.Errors);
        Assert.Equal(error is null ? [] : [f.GameObject], rig.Game.Log.ErrorContexts);
        // Still where Member placed it, so set-up without a usable point must not move the
        // follower at all.
        Assert.Equal(new Vector3(-50f, -50f, 0f), f.Transform.Position);
        if (f is FollowPath enemy)
        {
            Assert.True(enemy.moveEnemyAnim, "the flag still rises when the player is near");
        }
    }

    /// <summary>
    /// The follower starts on point 0 and advances the index to 1, where it finds nothing. Unlike
    /// an empty first entry, this is not logged.
    /// </summary>
    [Fact]
    public void An_empty_entry_reached_later_stops_the_follower_for_good()
    {
        var rig = new PathRig();
        MovementPath path = rig.Path(3);
        path.PathSequence![1] = null;
        FollowPath f = rig.Follower(path, speed: 600f);
        rig.Game.Frames(30);
        Assert.Equal((0f, 1), (X(f), path.movingTo));
        Assert.Empty(rig.Game.Log.Errors);
    }

    /// <summary>
    /// The object's name decides and its tag is ignored. The path's single point holds the fish at
    /// the origin, on top of the marker.
    /// </summary>
    [Theory]
    [InlineData("fishLimits", "Untagged", false)]
    [InlineData("limit", "fishLimits", true)]
    public void A_path_fish_removes_itself_at_an_object_named_fishLimits_only(string name, string tag, bool stays)
    {
        var rig = new PathRig();
        var f = (followPathFishWithDistance)rig.Member(nameof(followPathFishWithDistance), rig.Path(1));
        PathRig.Body(f.GameObject);
        rig.Marker(name, tag, Vector3.Zero);
        rig.Game.Frames(5);
        Assert.Equal(stays, f.GameObject.Exists);
    }
}
