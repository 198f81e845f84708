/*
 * Puts the player template on solid ground, three units to the left of a shooter, and lets the
 * shots land. The first test uses "hurt_" templates, whose "enemy" tag makes contact cost a life;
 * the second uses the harmless "fly_bullet" to see where bullets come to rest.
 */
using Vinebound.Game.player;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;
using static Vinebound.Game.Tests.Shooters.ShooterScenes;

namespace Vinebound.Game.Tests.Shooters;

/// <summary>The shipped player stands in a shooter's zone: the danger comes from the player's own contact rule.</summary>
public class ShooterScenarioTests
{
    /// <summary>
    /// The player needs the label and the level manager wired up. All four checkpoints point at a
    /// spawn nine units further left, outside the shooter's range of 6.
    /// </summary>
    private const string Level = """
        { "id": "spawn", "position": [-12, -2.3] },
        { "id": "levelManager", "components": { "levelManager": {
            "currentCheckpoint0": "@spawn", "currentCheckpoint1": "@spawn", "currentCheckpoint2": "@spawn", "currentCheckpoint3": "@spawn" } } },
        { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
          { "id": "livesText", "ui": {}, "label": { "text": "3" } } ] },
        { "id": "player", "template": "player", "position": [-3, -2.3],
          "components": { "playerControl": { "playerHealthText": "@hud/livesText", "managerLevelScript": "@levelManager" } } }
        """;

    [Theory]
    [InlineData("enemyCaveShoot", "Axe")]
    [InlineData("enemyShootOne", "hammerOne")]
    [InlineData("enemyShootThree", "hammerOne")]
    public void A_thrown_shot_costs_the_player_a_life_and_is_gone(string member, string kind)
    {
        GameFixture game = Stage(Ground, Level, ShooterObject(member, 1f, "hurt_" + kind, x: 0f, y: -2.3f, range: 6f));
        var player = game.Component<playerControl>("player");
        int frames = 0;
        // The 180-frame limit ends the loop after 3 s if nothing hits. A hit is due at about 1.6
        // s: 1 s of countdown, then up to 3 units at speed 5.
        while (player.playerHealth == 3 && frames++ < 180)
        {
            game.Frames(1);
        }
        Assert.Equal(2, player.playerHealth);
        Assert.Single(game.Events.Sounds, "enemyShoot");
        // The loop stops in the frame the life is lost, so one more frame lets the shot's removal
        // take effect.
        game.Frames(1);
        Assert.Equal(0, game.Count("shot"));
    }

    [Fact]
    public void A_bullet_shooter_puts_its_bullets_on_the_spot_where_the_player_stood()
    {
        GameFixture game = Stage(Ground, Level, ShooterObject("enemyShooting", 1f, "fly_bullet", x: 0f, y: -2.3f, range: 6f));
        // Shots leave just after 1 s and 2 s, and a third only after 3 s. The second has about 0.9
        // s to cover 3 units at speed 5, which takes 0.6 s, so both are at rest.
        game.Seconds(2.9);
        Assert.Equal(2, game.Count("shot"));
        Assert.All(game.Live("shot"), s => Assert.Equal(game.Pos("player").X, s.Transform.Position.X, 3));
        Assert.DoesNotContain("enemyShoot", game.Events.Sounds);
    }
}
