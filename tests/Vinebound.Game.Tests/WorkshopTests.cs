/*
 * Plays the workshop scene and judges it by positions, health, logged errors and sounds. One test
 * leaves the scene alone for a minute; the others place the player by hand and let game time pass.
 */
using System.Numerics;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>
/// The workshop scene holds one of every platform, trap and prop template; a template whose parts keep
/// it from working fails here before a level is built on it.
/// </summary>
public class WorkshopTests
{
    [Fact]
    public void Every_gadget_runs_for_a_minute_without_a_fault()
    {
        var game = new GameFixture("workshop");
        // Vector3 is a struct, so this keeps the starting position while the rope moves on.
        Vector3 seg0 = game.Object("rope1").Transform.Find("seg0")!.Position;
        game.Seconds(60);

        Assert.Empty(game.Log.Errors);
        Assert.Equal(3, game.Component<playerControl>("player").playerHealth);
        Vector3 last = game.Object("rope1").Transform.Find("seg8")!.Position;
        // The last segment must end 4 to 5.5 units below where seg0 began, which catches both a
        // collapsed and an overstretched rope.
        Assert.InRange(seg0.Y - last.Y, 4f, 5.5f);
    }

    [Fact]
    public void The_boat_carries_an_explorer_who_steps_aboard()
    {
        var game = new GameFixture("workshop");
        var boat = game.Object("boat").Transform;
        var player = game.Object("player").Transform;
        player.Position = boat.Position + new Vector3(0f, 1.2f, 0f);
        game.Seconds(1);
        // Measured after a second of settling; 8.5 to 9.5 units in the next three seconds is about
        // 3 units per second.
        float start = boat.Position.X;
        game.Seconds(3);

        Assert.InRange(boat.Position.X - start, 8.5f, 9.5f);
        Assert.InRange(player.Position.X - boat.Position.X, -1.5f, 1.5f);
        Assert.Equal(3, game.Component<playerControl>("player").playerHealth);
    }

    [Fact]
    public void A_lying_bomb_the_explorer_walks_into_blows_the_rock_plug_away()
    {
        var game = new GameFixture("workshop");
        game.Frames(2);
        game.Object("player").Transform.Position = new Vector3(153f, -2.3f, 0f);
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        game.Seconds(1.5);

        Assert.False(game.Object("lyingBomb1").ActiveSelf);
        // The bomb is only inactive and can still be looked up, while the plug must be gone from
        // the lookup.
        Assert.Null(game.Runtime.Objects.FindByName("rockPlug1"));
        Assert.Contains("bombBlast", game.Events.Sounds);
    }
}
