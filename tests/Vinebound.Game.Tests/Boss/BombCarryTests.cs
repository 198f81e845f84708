using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using static Vinebound.Game.Tests.Boss.BombScenes;
using static Vinebound.Game.Tests.Boss.BossScenes;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>Picking up, carrying and throwing the bomb, and the two buttons that offer it.</summary>
public class BombCarryTests
{
    /// <summary>
    /// Lies to the right of wherever the tests built on Scene put the player (−3 to 5), so position
    /// alone never offers the pick-up button there.
    /// </summary>
    private const float Marker = 10f;

    private static GameFixture Scene(float x = 0f, float facing = 1f, params string[] more) =>
        Stage([Carrier(x, facing: facing), Furniture(x, -2.25f, BombUnder(x, facing), Marker, facing), .. more]);

    [Fact]
    public void The_bomb_found_by_Fire1_rides_on_the_holder_from_the_next_frame_on()
    {
        GameFixture game = Scene();
        game.Frames(2);
        Vector3 lying = game.Pos("bomb");
        Assert.Same(game.Object("player").Transform, game.Object("holder").Transform.Parent);
        Assert.Same(game.Object("holder").Transform, game.Object("explosion").Transform.Parent);

        game.Press("Fire1");
        // The press only marks the bomb as held: in that frame it has not moved and the throw
        // button is still off. Both change in the next frame.
        Assert.Equal(lying, game.Pos("bomb"));
        Assert.False(game.Usable("throwButton"));

        game.Frames(1);
        Assert.Equal(game.Pos("holder"), game.Pos("bomb"));
        Assert.Equal(game.Pos("holder"), game.Pos("explosion"));
        Assert.True(game.Usable("throwButton"));

        game.PutPlayer(3f, -2.25f);
        game.Frames(1);
        // The holder is a child of the player, so it moves along: 3 + 0.6 gives x 3.6, and −2.25 +
        // 0.3 gives y −1.95.
        Assert.Equal(3f + HoldAhead, game.Pos("bomb").X, 4);
        Assert.Equal(-2.25f + HoldUp, game.Pos("bomb").Y, 4);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a rock")]
    public void Fire1_over_anything_but_the_bomb_lets_go_of_it(string over)
    {
        // With the player at x 5 the search point is at (5.6, −2.65), 0.1 above the rock's centre
        // and inside its radius of 0.25. From −3 it is at −2.4, over bare floor.
        GameFixture game = Scene(0f, 1f, """{ "id": "stone", "tag": "rock", "layer": "prop", "position": [5.6, -2.75], "collider": { "circle": 0.25, "trigger": true } }""");
        game.Frames(1);
        game.PickUp();
        game.PutPlayer(over == "nothing" ? -3f : 5f, -2.25f);
        game.Press("Fire1");
        Assert.False(game.Bomber().IsHoldingBomb);
        Assert.False(game.Usable("throwButton"));
        Vector3 dropped = game.Pos("bomb");

        game.PutPlayer(1f, -2.25f);
        game.Frames(3);
        Assert.Equal(dropped, game.Pos("bomb"));
        game.Press("Fire2");
        // A thrown bomb vanishes after 60 frames, so 90 frames are enough to show that no fuse was
        // lit.
        game.Frames(90);
        Assert.False(game.Bomber().isThrowened);
        Assert.True(game.Shown("bomb"));
    }

    [Fact]
    public void Fire2_without_the_bomb_does_nothing()
    {
        GameFixture game = Scene();
        game.Frames(1);
        game.Press("Fire2");
        // Two seconds outlast the whole fuse, which hides the bomb after 1 s and the holder after
        // 1.9 s.
        game.Seconds(2);
        Assert.False(game.Bomber().isThrowened);
        Assert.Same(game.Object("player").Transform, game.Object("holder").Transform.Parent);
        Assert.True(game.HolderBody().IsKinematic);
        Assert.True(game.Component<Collider>("holder").IsTrigger);
        Assert.True(game.Shown("bomb"));
        Assert.True(game.Shown("holder"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Fire2_throws_the_holder_the_way_the_character_faces_as_a_solid_body_of_its_own(float facing)
    {
        GameFixture game = Scene(0f, facing);
        game.Frames(1);
        game.PickUp();
        game.Press("Fire2");
        Assert.True(game.Bomber().isThrowened);
        // The holder must leave its parent, or it would go on moving with the character instead of
        // flying by itself.
        Assert.Null(game.Object("holder").Transform.Parent);
        Assert.Equal(new Vector2(facing * ThrowForce, 0f), game.HolderBody().Velocity);
        Assert.False(game.HolderBody().IsKinematic);
        Assert.False(game.Component<Collider>("holder").IsTrigger);

        float thrownFrom = game.Pos("holder").X;
        game.Frames(20);
        // At 3 units a second, 20 frames cover about 1 unit, so 0.5 leaves slack. Multiplying by
        // facing makes a throw to the left count as positive.
        Assert.True(facing * (game.Pos("holder").X - thrownFrom) > 0.5f);
        Assert.Equal(0f, game.Pos("player").X);
        Assert.Equal(game.Pos("holder"), game.Pos("bomb"));
    }

    [Fact]
    public void The_pick_up_button_is_offered_at_the_marker_and_beyond_and_behind_it_only_while_holding_before_the_throw()
    {
        // The marker is at 4, so x 0 is behind it, 4 is on it and 6 is beyond it. The boss starts
        // inactive to keep it out of the earlier steps.
        GameFixture game = Stage(Carrier(0f), Furniture(0f, -2.25f, BombUnder(0f), 4f), BossObject(30f, active: false), Blast(30f));
        game.Frames(1);
        Assert.False(game.Shown("pickHolder"));
        Assert.False(game.Usable("bombButton"));

        game.PutPlayer(4f, -2.25f);
        game.Frames(1);
        Assert.True(game.Shown("pickHolder"));
        Assert.True(game.Usable("bombButton"));

        game.PutPlayer(0f, -2.25f);
        game.Frames(1);
        Assert.False(game.Shown("pickHolder"));
        game.PickUp();
        Assert.True(game.Shown("pickHolder"));
        game.Press("Fire2");
        Assert.False(game.Shown("pickHolder"));

        game.PutPlayer(6f, -2.25f);
        game.Frames(1);
        Assert.True(game.Shown("pickHolder"));
        Assert.True(game.Shown("throwButton"));

        // The boss's death puts both buttons away, though their holder stays shown.
        game.Object("boss").SetActive(true);
        game.Frames(1);
        game.Blow();
        game.Frames(1);
        // ActiveSelf reads the holder's own flag, while Shown also needs active parents. Together
        // they prove that the button itself was switched off and not its holder.
        Assert.True(game.Object("pickHolder").ActiveSelf);
        Assert.False(game.Shown("bombButton"));
        Assert.False(game.Shown("throwButton"));
    }
}
