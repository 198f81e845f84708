/*
 * Places single creatures in an empty scene and checks how they react to markers, to the clock and
 * to a nearby player. PathRig supplies the objects, gravity-free bodies, trigger markers and
 * followers, and each test steps a few frames before reading velocity, scale, rotation or active
 * state. Markers mostly sit at the origin, on top of the creature, so contact happens in the first
 * frame.
 */
using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Game.ranged;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.Tests.Paths;

/// <summary>The kicked fish, the marker turns of birds, the jungle man and the snake, and the path fish's rotation markers.</summary>
public class CritterTests
{
    /// <summary>
    /// The body has no gravity, so any upward velocity must come from the kick. The fish stands at
    /// the origin, which makes the marker's position the offset between the two.
    /// </summary>
    private static fish KickedFish(PathRig rig, Vector3 marker)
    {
        GameObject o = rig.Object("fish");
        PathRig.Body(o);
        var f = o.AddComponent<fish>();
        f.checkFishPosition = rig.Object("fishMarker", marker);
        return f;
    }

    /// <summary>
    /// The match allows a tiny tolerance: an offset of 0.000001 still counts as on the marker,
    /// 0.0001 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1e-6f, true)]
    [InlineData(1e-4f, false)]
    public void A_fish_is_kicked_only_while_it_sits_on_its_marker(float offset, bool kicked)
    {
        var rig = new PathRig();
        fish f = KickedFish(rig, new Vector3(offset, 0f, 0f));
        rig.Game.Frames(1);
        Assert.Equal(kicked, f.fishOnZeroPosition);
        Assert.Equal(kicked, f.GetComponent<Rigidbody>()!.Velocity.Y > 0f);
    }

    [Fact]
    public void The_kick_grows_with_the_game_clock()
    {
        var rig = new PathRig();
        // The marker starts far away so that no kick happens before KickAt asks for one.
        fish f = KickedFish(rig, new Vector3(100f, 0f, 0f));
        Rigidbody rb = f.GetComponent<Rigidbody>()!;

        float KickAt(double clock)
        {
            // Stops one frame short of the wanted time, at 60 frames a second, so that the kick
            // frame itself lands on it. From 30 to 60 seconds that is 1799 frames plus one.
            rig.Game.Frames((int)Math.Round((clock - rig.Game.Runtime.Time.Clock) * 60) - 1);
            // Clears what the previous kick left, so the reading holds the new kick alone.
            rb.Velocity = Vector2.Zero;
            f.checkFishPosition.Transform.Position = f.Transform.Position;
            rig.Game.Frames(1);
            // Moves the marker off the fish again, or it would be kicked during the frames leading
            // up to the next reading.
            f.checkFishPosition.Transform.Position = new Vector3(1000f, 0f, 0f);
            Assert.Equal(clock, rig.Game.Runtime.Time.Clock, 3);
            return rb.Velocity.Y;
        }

        float first = KickAt(30), second = KickAt(60);
        // 300 at 30 seconds means 10 units of speed per second of clock, hence 600 at 60.
        Assert.Equal(300f, first, 1);
        Assert.Equal(2f * first, second, 1);
    }

    /// <summary>
    /// With no motion or motion to the right, CheckLeft gives -1 and CheckRight gives 1; motion to
    /// the left flips the sign. A null result marks a tag this creature must ignore, such as the
    /// jungle man's kill marker for a bird.
    /// </summary>
    [Theory]
    [InlineData(nameof(birdControl), Tags.CheckLeft, 0f, -1f)]
    [InlineData(nameof(birdControl), Tags.CheckRight, 0f, 1f)]
    [InlineData(nameof(birdControl), Tags.CheckLeft, -2f, 1f)]
    [InlineData(nameof(jungleManMove), Tags.CheckLeft, 0f, -1f)]
    [InlineData(nameof(jungleManMove), Tags.CheckRight, 0f, 1f)]
    [InlineData(nameof(jungleManMove), Tags.CheckRight, -2f, -1f)]
    [InlineData(nameof(birdControl), Tags.KillJungleMan, 0f, null)]
    [InlineData(nameof(jungleManMove), Tags.ColCheck, 0f, null)]
    public void Birds_and_the_jungle_man_face_their_motion_at_turn_markers_as_plus_or_minus_one(string member, string tag, float vx, float? x)
    {
        var rig = new PathRig();
        rig.Follower(rig.Path(1), radius: 0f);
        GameObject o = rig.Object(member);
        o.Transform.LocalScale = new Vector3(2.5f, 3f, 1f);
        PathRig.Body(o).Velocity = new Vector2(vx, 0f);
        o.AddComponent<Animator>();
        _ = member == nameof(birdControl) ? o.AddComponent<birdControl>() : (Component)o.AddComponent<jungleManMove>();
        rig.Marker("marker", tag, Vector3.Zero);
        rig.Game.Frames(1);

        // A turn discards the old width of 2.5 for plus or minus 1, keeps the height of 3 and sets
        // z to 0. An ignored marker leaves the scale untouched.
        Assert.Equal(x is float turned ? new Vector3(turned, 3f, 0f) : new Vector3(2.5f, 3f, 1f), o.Transform.LocalScale);
        Assert.True(o.ActiveSelf);
    }

    [Fact]
    public void The_jungle_man_vanishes_at_its_kill_marker()
    {
        var rig = new PathRig();
        rig.Follower(rig.Path(1), radius: 0f);
        GameObject man = rig.Object("jungleMan");
        PathRig.Body(man);
        man.AddComponent<Animator>();
        man.AddComponent<jungleManMove>();
        rig.Marker("end", Tags.KillJungleMan, Vector3.Zero);
        rig.Game.Frames(1);
        Assert.False(man.ActiveSelf);
    }

    [Fact]
    public void The_jungle_man_stays_frozen_until_the_player_nears_the_first_follower_and_animates_from_then_on()
    {
        var rig = new PathRig();
        GameObject player = rig.Watched();
        MovementPath far = rig.Path(1);
        // Puts the first follower 100 units from the player with a radius of 5, so it stays
        // inactive, while the second, with a radius of 1000, is active at once. The jungle man
        // must heed the first, which FollowPath.Instance holds.
        far.PathSequence![0]!.Position = new Vector3(100f, 0f, 0f);
        FollowPath first = rig.Follower(far, radius: 5f);
        FollowPath other = rig.Follower(rig.Path(1), radius: 1000f);
        GameObject man = rig.Object("jungleMan", new Vector3(0f, 50f, 0f));
        PathRig.Body(man);
        Animator anim = man.AddComponent<Animator>();
        man.AddComponent<jungleManMove>();
        rig.Game.Frames(10);

        Assert.Same(first, FollowPath.Instance);
        Assert.True(other.moveEnemyAnim);
        Assert.Equal(0f, anim.Speed);

        // At x = 96 the player is 4 units from the follower, inside the radius. One such frame is
        // enough: the animation keeps running after the player has gone 200 units away.
        player.Transform.Position = new Vector3(96f, 0f, 0f);
        rig.Game.Frames(1);
        player.Transform.Position = new Vector3(-100f, 0f, 0f);
        rig.Game.Frames(10);
        Assert.Equal(1f, anim.Speed);
    }

    /// <summary>
    /// The test on the scale is strictly greater than zero, without tolerance: 1e-30 still walks
    /// left, while 0 joins the negative scales and walks right.
    /// </summary>
    [Theory]
    [InlineData(1f, -2f)]
    [InlineData(1e-30f, -2f)]
    [InlineData(0f, 2f)]
    [InlineData(-0.5f, 2f)]
    public void A_snake_walks_away_from_the_side_it_faces(float xScale, float vx)
    {
        var rig = new PathRig();
        GameObject o = rig.Object("snake");
        o.Transform.LocalScale = new Vector3(xScale, 1f, 1f);
        PathRig.Body(o);
        o.AddComponent<snake_jump>();
        rig.Game.Frames(3);
        Assert.Equal(new Vector2(vx, 0f), o.GetComponent<Rigidbody>()!.Velocity);
    }

    /// <summary>
    /// A scale of 1 walks at -2, so the turn gives -1 and the next frame walks at +2. Zero speed
    /// counts as positive motion and gives 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, -1f)]
    [InlineData(2f, -1f, 1f)]
    [InlineData(0f, -1f, 1f)]
    public void A_snake_turns_at_colcheck_to_the_sign_of_its_motion_even_standing_still(float speed, float xScale, float turned)
    {
        var rig = new PathRig();
        GameObject o = rig.Object("snake");
        o.Transform.LocalScale = new Vector3(xScale, 2f, 1f);
        PathRig.Body(o);
        o.AddComponent<snake_jump>().speed = speed;
        rig.Marker("turn", Tags.ColCheck, Vector3.Zero);
        // The walking velocity must be set before the marker is handled within this one frame. A
        // body still at rest would turn to 1 in the first case, not -1.
        rig.Game.Frames(1);
        Assert.Equal(new Vector3(turned, 2f, 0f), o.Transform.LocalScale);
        rig.Game.Frames(1);
        Assert.Equal(turned > 0f ? -speed : speed, o.GetComponent<Rigidbody>()!.Velocity.X);
    }

    [Theory]
    [InlineData(Tags.CheckOne, 30f, BodyKind.Kinematic)]
    [InlineData(Tags.CheckTwo, -45f, BodyKind.Dynamic)]
    [InlineData("scenery", 0f, BodyKind.Kinematic)]
    public void A_path_fish_turns_at_its_markers_and_drops_into_physics_at_the_second(string tag, float rotation, BodyKind kind)
    {
        var rig = new PathRig();
        GameObject o = rig.Object("pathFish");
        Rigidbody rb = PathRig.Body(o, BodyKind.Kinematic);
        GameObject sprite = rig.Object("sprite");
        sprite.Transform.SetParent(o.Transform);
        // The rotation goes to the child sprite, so the body itself is not what turns. The second
        // marker also switches the body from kinematic to dynamic; an unknown tag changes neither.
        var turn = o.AddComponent<controlPathRotation>();
        (turn.fish, turn.degrees1, turn.degrees2) = (sprite.Transform, 30f, -45f);
        rig.Marker("marker", tag, Vector3.Zero, forKinematic: true);
        rig.Game.Frames(1);
        Assert.Equal(rotation, sprite.Transform.Rotation);
        Assert.Equal(kind, rb.BodyType);
    }
}
