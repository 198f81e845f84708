using System.Numerics;
using Vinebound.Game.mechanics;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Props.PropScenes;

namespace Vinebound.Game.Tests.Props;

/// <summary>The river boat: it carries the player to the river's end and comes back for a player left behind.</summary>
public class BoatTests
{
    private const float Start = 240f;
    private const float Speed = 5f;

    /// <summary>A floating boat (a kinematic deck whose top is at y = −2) and the shipped player standing on the bank beside it.</summary>
    private static string Boat(float x, float speed = Speed, string player = "@player") => $$"""
        { "id": "boat", "layer": "prop", "position": [{{N(x)}}, -2.25], "body": { "type": "Kinematic" }, "collider": { "box": [4, 0.5] },
          "components": { "moveBoat": { "boatSpeed": {{N(speed)}}, "player": "{{player}}", "boat": "@self" } } }
        """;

    private static GameFixture Boarded(float boatX, float speed = Speed)
    {
        // The player drops onto the deck from just above it.
        GameFixture game = Open(GroundBetween(225f, 275f), Boat(boatX, speed), RealPlayer(boatX, -1.25f));
        game.Frames(30);
        return game;
    }

    [Fact]
    public void Boarded_it_sails_to_x_262_carrying_the_player_and_with_the_player_more_than_10_units_behind_goes_home()
    {
        GameFixture game = Boarded(Start);
        var boat = game.Component<moveBoat>("boat");
        Assert.True(boat.playerOnBoat);
        Assert.Same(boat.Transform, game.Object("player").Transform.Parent);

        Assert.True(Carried(game, Engine.Core.GameTime.FixedStep) < 0.05f);
        float end = game.Pos("boat").X;
        Assert.InRange(end, moveBoat.EndX, moveBoat.EndX + Speed * Engine.Core.GameTime.FixedStep);
        game.Seconds(1);
        Assert.Equal(end, game.Pos("boat").X);

        // The player walks off the back onto the bank; the boat waits while the gap is 10 units or less.
        game.Stick(-1f);
        while (game.Pos("player").X >= end - moveBoat.ReturnGap)
        {
            Assert.Equal(end, game.Pos("boat").X);
            game.Frames(1);
        }
        Assert.Null(game.Object("player").Transform.Parent);
        game.Frames(1);
        Assert.Equal(new Vector3(Start, -2.25f, 0f), game.Pos("boat"));
        Assert.False(boat.playerOnBoat);
    }

    [Theory]
    [InlineData(1f / 144f)]
    [InlineData(1f / 30f)]
    public void The_player_keeps_its_place_on_the_deck_whether_frames_are_shorter_or_longer_than_physics_steps(float frameTime)
    {
        GameFixture game = Boarded(Start);
        Assert.True(Carried(game, frameTime) < 0.05f);
    }

    /// <summary>Runs frames of <paramref name="frameTime"/> until the boat arrives; how far the player strayed from its place on the deck.</summary>
    private static float Carried(GameFixture game, float frameTime)
    {
        var boat = game.Component<moveBoat>("boat");
        var rider = game.Component<player.playerControl>("player");
        Vector3 offset = game.Pos("player") - game.Pos("boat");
        float worst = 0f;
        for (int f = 0; boat.playerOnBoat; f++)
        {
            Assert.True(f < 3000, "the boat never arrived");
            game.Runtime.Frame(frameTime);
            worst = MathF.Max(worst, Vector3.Distance(game.Pos("player") - game.Pos("boat"), offset));
            // Standing on the deck all the way: never dropped as a child, always able to jump.
            Assert.Same(boat.Transform, rider.Transform.Parent);
            Assert.True(rider.isGrounded);
        }
        return worst;
    }

    [Fact]
    public void A_player_who_steps_off_half_way_does_not_stop_it()
    {
        GameFixture game = Boarded(Start);
        var boat = game.Component<moveBoat>("boat");
        game.Seconds(2);
        // Jump off the back to the bank, well behind: the boat sails on alone.
        game.PutPlayer(Start - 5f, -2.3f);
        float furthest = 0f;
        for (int f = 0; f < 300 && game.Pos("boat").X != Start; f++)
        {
            furthest = MathF.Max(furthest, game.Pos("boat").X);
            game.Frames(1);
        }
        Assert.Null(game.Object("player").Transform.Parent);
        Assert.True(furthest >= moveBoat.EndX, $"the boat stopped at {furthest}");
        Assert.Equal(Start, game.Pos("boat").X);
        Assert.False(boat.playerOnBoat);
    }

    [Theory]
    [InlineData(262f, false)]
    [InlineData(261.75f, true)]
    public void A_boat_at_262_has_arrived(float x, bool stillSailing)
    {
        // A boat that does not move, boarded where it lies: only the end test decides.
        GameFixture game = Boarded(x, speed: 0f);
        Assert.Equal(stillSailing, game.Component<moveBoat>("boat").playerOnBoat);
    }

    [Theory]
    [InlineData(252f, false)]
    [InlineData(251.75f, true)]
    [InlineData(270f, false)]
    public void The_stopped_boat_goes_home_only_when_the_player_is_more_than_10_units_behind(float playerX, bool home)
    {
        GameFixture game = Open(Boat(Start, player: "@walker"), $$"""{ "id": "walker", "position": [{{N(playerX)}}, 0] }""");
        game.Frames(1);
        game.Object("boat").Transform.Position = new Vector3(moveBoat.EndX, -2.25f, 0f);
        game.Frames(2);
        Assert.Equal(home ? Start : moveBoat.EndX, game.Pos("boat").X);
    }
}
