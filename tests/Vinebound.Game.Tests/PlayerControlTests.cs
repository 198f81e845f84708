/*
 * Drives the player through scripted input in the "playground" scene and reads the outcome from
 * its transform, body, animator and recorded sounds. Most tests start from Playground, which hands
 * over a player already standing on the ground. Input set by a test stays in force until it is
 * changed, so a stick or button remains held over the frames that follow.
 */
using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Physics;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>
/// Covers running and facing, jumping, the limits of the level, the fish zone and the lives label.
/// </summary>
public class PlayerControlTests
{
    private static (GameFixture Game, playerControl Player, Rigidbody Body) Playground()
    {
        var game = new GameFixture("playground");
        game.Frames(30); // settle on the ground
        return (game, game.Component<playerControl>("player"), game.Component<Rigidbody>("player"));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void Running_moves_at_speed_and_faces_the_stick(float stick, float expectedScale)
    {
        var (game, _, _) = Playground();
        game.Runtime.Input.SetScriptAxis("Horizontal", stick);
        // Half a second of running comes first, so the measured second is at full speed.
        game.Seconds(0.5);
        float x0 = game.Object("player").Transform.Position.X;
        game.Seconds(1);
        Vector3 p = game.Object("player").Transform.Position;
        // Multiplying by the stick's sign makes a run to the left count as positive, so one range
        // around 4 units serves both directions.
        Assert.InRange((p.X - x0) * stick, 3.9f, 4.1f);
        Assert.Equal(new Vector3(expectedScale, 1f, 0f), game.Object("player").Transform.LocalScale);
        Assert.Equal(0f, p.Z);
    }

    [Fact]
    public void Standing_still_keeps_the_facing_and_idles()
    {
        var (game, player, body) = Playground();
        game.Runtime.Input.SetScriptAxis("Horizontal", -1f);
        // Facing left first gives a scale of −1, which shows that letting go of the stick does not
        // reset the facing.
        game.Frames(5);
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
        game.Frames(5);
        Assert.Equal(0f, body.Velocity.X);
        Assert.Equal(-1f, player.Transform.LocalScale.X);
        Animator anim = game.Component<Animator>("player");
        Assert.True(anim.GetBool("transitionIdle"));
        Assert.False(anim.GetBool("transitionMovement"));
    }

    [Fact]
    public void A_scene_set_x_scale_stays_until_the_stick_moves()
    {
        var (game, player, _) = Playground();
        player.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        game.Frames(3);
        Assert.Equal(2f, player.Transform.LocalScale.X);
        Assert.Equal(0f, player.Transform.LocalScale.Z);
        // A light push gives a full scale of 1, not 0.3 and not the former 2: the stick's sign
        // sets the scale, its strength does not.
        game.Runtime.Input.SetScriptAxis("Horizontal", 0.3f);
        game.Frames(1);
        Assert.Equal(1f, player.Transform.LocalScale.X);
    }

    [Fact]
    public void Jump_from_the_ground_gives_the_jump_speed_and_sound_and_none_in_the_air()
    {
        var (game, player, body) = Playground();
        Assert.True(player.isGrounded);
        // The player has to be running already, or the zero horizontal speed checked after the
        // jump would prove nothing.
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        game.Frames(10);
        // Drops earlier events so that the sound count starts with this jump.
        game.Events.Clear();
        game.Runtime.Input.SetScriptButton("Jump", true);
        game.Frames(1);
        game.Runtime.Input.SetScriptButton("Jump", false);
        // The jump step cancels the run for that step; gravity has taken one step's worth since.
        Assert.InRange(body.Velocity.Y, 10.5f, 11f);
        Assert.Equal(0f, body.Velocity.X);
        Assert.Single(game.Events.Sounds, "jump");
        game.Frames(1);
        Assert.Equal(4f, body.Velocity.X);

        game.Frames(10);
        Assert.False(player.isGrounded);
        float vy = body.Velocity.Y;
        game.Runtime.Input.SetScriptButton("Jump", true);
        game.Frames(1);
        // In the air a press adds no speed, so gravity goes on lowering it, and the sound count
        // below stays at one.
        Assert.True(body.Velocity.Y < vy);
        Assert.Single(game.Events.Sounds, "jump");
    }

    [Fact]
    public void A_jump_rises_about_three_units()
    {
        var (game, player, _) = Playground();
        float ground = player.Transform.Position.Y;
        game.Runtime.Input.SetScriptButton("Jump", true);
        float top = ground;
        // The highest point falls on no known frame, so the loop keeps the maximum over 1.5 s,
        // long enough to land again.
        for (int i = 0; i < 90; i++)
        {
            game.Frames(1);
            top = MathF.Max(top, player.Transform.Position.Y);
        }
        Assert.InRange(top - ground, 2.5f, 3.5f);
        Assert.True(player.isGrounded);
    }

    [Fact]
    public void Releasing_jump_in_the_air_sets_idle_even_while_running()
    {
        var (game, _, _) = Playground();
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        game.Runtime.Input.SetScriptButton("Jump", true);
        // Ten frames with the button held put the player in the air with the stick still pushed,
        // so the release happens in mid-jump.
        game.Frames(10);
        game.Runtime.Input.SetScriptButton("Jump", false);
        game.Frames(1);
        Animator anim = game.Component<Animator>("player");
        Assert.True(anim.GetBool("transitionIdle"));
        Assert.False(anim.GetBool("transitionJumping"));
    }

    /// <summary>
    /// Each row crosses one limit and leaves the other coordinate inside, where it must come back
    /// unchanged: x is held to −9.8 to 450 and y to −5 to 5.5.
    /// </summary>
    [Theory]
    [InlineData(460f, 0f, 450f, 0f)]
    [InlineData(-20f, 0f, -9.8f, 0f)]
    [InlineData(40f, -7f, 40f, -5f)]
    [InlineData(5f, 9f, 5f, 5.5f)]
    public void Limits_put_the_character_back_inside(float x, float y, float ex, float ey)
    {
        var (game, player, body) = Playground();
        // With gravity off, y changes through the limit alone and not through a step of falling.
        body.GravityScale = 0f;
        // The z of 3 is deliberate: the frame has to bring it back to 0.
        player.Transform.Position = new Vector3(x, y, 3f);
        game.Frames(1);
        Vector3 p = player.Transform.Position;
        Assert.Equal(ex, p.X, 2);
        Assert.Equal(ey, p.Y, 2);
        Assert.Equal(0f, p.Z);
    }

    /// <summary>
    /// The two fish exclude each other: two lives wake fishTwo, one life wakes fishThree, and at
    /// three lives both stay asleep.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(2, true, false)]
    [InlineData(1, false, true)]
    public void The_fish_zone_wakes_a_fish_by_the_lives_left(int lives, bool two, bool three)
    {
        var (game, player, _) = Playground();
        // The lives are set before the player enters the zone, because the zone picks the fish by
        // the count it finds.
        player.playerHealth = lives;
        player.Transform.Position = new Vector3(15f, -2.3f, 0f);
        game.Frames(2);
        // Searches the full object list, which also holds inactive objects, since a sleeping fish
        // must be found to be checked. First throws if the name is missing.
        Assert.Equal(two, game.Runtime.Objects.All.First(o => o.Name == "fishTwo").ActiveSelf);
        Assert.Equal(three, game.Runtime.Objects.All.First(o => o.Name == "fishThree").ActiveSelf);
    }

    [Fact]
    public void The_lives_label_shows_three_after_the_first_frame()
    {
        // Builds the scene directly, because Playground would already have run 30 frames and this
        // test is about the first.
        var game = new GameFixture("playground");
        game.Frames(1);
        Assert.Equal("3", game.Component<Engine.Ui.Label>("livesText").Text);
    }
}
