using System.Numerics;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Physics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Props.PropScenes;

namespace Vinebound.Game.Tests.Props;

/// <summary>The trampoline throws the shipped player straight up, sideways run or not.</summary>
public class TrampolineTests
{
    private const float Speed = 12f;

    [Fact]
    public void A_running_player_landing_on_it_leaves_straight_up_at_speed_with_its_sound_and_animation()
    {
        GameFixture game = Open(
            """{ "id": "tramp", "layer": "prop", "position": [1, -2.75], "animator": {}, "collider": { "box": [3, 0.5] }, "components": { "tramp": { "speed": 12 } } }""",
            RealPlayer(0f, 0f));
        var anim = game.Component<Animator>("tramp");
        var body = game.Component<Rigidbody>("player");
        game.Stick(1f);
        game.Frames(1);
        for (int f = 0; !anim.GetBool("tramp_Jump"); f++)
        {
            Assert.True(f < 120, "the player never landed");
            Assert.Equal(4f, body.Velocity.X);
            game.Frames(1);
        }
        Assert.Equal(new Vector2(0f, Speed), body.Velocity);
        Assert.Equal(["trippoline"], game.Events.Sounds);

        // The player's own run takes over again in the next step; the animation ends when it is off the trampoline.
        game.Frames(1);
        Assert.Equal(4f, body.Velocity.X);
        game.Seconds(0.25);
        Assert.False(anim.GetBool("tramp_Jump"));
    }
}
