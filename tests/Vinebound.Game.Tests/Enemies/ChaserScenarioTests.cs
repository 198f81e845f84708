/*
 * Plays a whole encounter: the player touches a checkpoint, is placed inside a chaser's patrol,
 * loses a life on contact and comes back at that checkpoint. The chaser never changes the health
 * itself in this setup; it only has to carry the tag that the player's contact rule looks for.
 */
using System.Numerics;
using Vinebound.Engine.Ui;
using Vinebound.Game.player;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>The shipped player meets a patrolling chaser: the danger comes from the player's own contact rule.</summary>
public class ChaserScenarioTests
{
    private const string Level = """
        { "id": "spawn", "position": [-6, -2.3] },
        { "id": "levelManager", "components": { "levelManager": {
            "currentCheckpoint0": "@spawn", "currentCheckpoint1": "@spawn", "currentCheckpoint2": "@spawn", "currentCheckpoint3": "@spawn" } } },
        { "id": "checkpointA", "name": "checkpointA", "template": "checkpoint", "position": [-2, -2] },
        { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
          { "id": "livesText", "ui": {}, "label": { "text": "3" } } ] },
        { "id": "player", "template": "player", "position": [-6, -2.3],
          "components": { "playerControl": { "playerHealthText": "@hud/livesText", "managerLevelScript": "@levelManager" } } }
        """;

    [Theory]
    [InlineData("strongMan")]
    [InlineData("jungleStrongMan")]
    [InlineData("snakeAttack")]
    public void A_player_standing_still_by_a_patrol_loses_a_life_and_respawns_at_the_last_checkpoint(string member)
    {
        // The scene builder has no tag parameter, so the tag is spliced in after the id. If the
        // builder's id text changed, Replace would leave the string as it was and the wait below
        // would end with health still 3.
        string chaser = Chaser(member, 8f, -2.5f, moveSpeed: 2f, attackSpeed: 0.5f, attackDistance: 1.5f, wake: 8f, gravity: true)
            .Replace("\"id\": \"chaser\",", "\"id\": \"chaser\", \"tag\": \"enemy\",", StringComparison.Ordinal);
        GameFixture game = Open(Ground, Level, Marker("left", "colcheckleft", 3f), Marker("right", "colcheckright", 12f), chaser);
        game.Frames(5);
        var player = game.Component<playerControl>("player");
        // The checkpoint must be touched before the player moves to x = 5, between the markers at
        // 3 and 12; otherwise the respawn would be at the spawn, x = -6.
        player.Transform.Position = game.Pos("checkpointA");
        game.Frames(3);
        player.Transform.Position = new Vector3(5f, -2.3f, 0f);

        int frames = 0;
        while (player.playerHealth == 3 && frames++ < 600)
        {
            game.Frames(1);
        }
        Assert.Equal(2, player.playerHealth);
        Assert.Equal("2", game.Component<Label>("livesText").Text);
        Assert.Equal("fake_Player", player.GameObject.Tag);

        game.Seconds(playerControl.DeathDelay);
        Assert.Equal("Player", player.GameObject.Tag);
        Assert.Equal(game.Pos("checkpointA"), player.Transform.Position);
    }
}
