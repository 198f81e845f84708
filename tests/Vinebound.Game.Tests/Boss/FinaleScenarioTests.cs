/*
 * Plays the whole finale as one run in a single stage: the player built from the "player" template
 * picks up a bomb, runs with it, throws it at the boss, then walks on until the treasure leads to
 * the scene "the_end". Each step starts from the positions and timing the step before it left, so
 * a change in running speed, throw or fuse shifts everything after it. Input comes from a scripted
 * axis and button presses, and time is counted in frames.
 */
using Vinebound.Game.enemies;
using Vinebound.Game.mechanics;
using static Vinebound.Game.Tests.Boss.BombScenes;
using static Vinebound.Game.Tests.Boss.BossScenes;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>The whole finale with the shipped player: pick up, carry, throw, the boss dies, the treasure, the end.</summary>
public class FinaleScenarioTests
{
    private static string ShippedPlayer(float x, float y) => $$"""
        { "id": "spawn", "position": [{{N(x)}}, {{N(y)}}] },
        { "id": "levelManager", "components": { "levelManager": {
            "currentCheckpoint0": "@spawn", "currentCheckpoint1": "@spawn", "currentCheckpoint2": "@spawn", "currentCheckpoint3": "@spawn" } } },
        { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
          { "id": "livesText", "ui": {}, "label": { "text": "3" } } ] },
        { "id": "player", "template": "player", "position": [{{N(x)}}, {{N(y)}}], "children": [ {{Check}} ],
          "components": { "playerControl": { "playerHealthText": "@hud/livesText", "managerLevelScript": "@levelManager" }, {{Controller}} } }
        """;

    [Fact]
    public void The_shipped_player_carries_and_throws_the_bomb_whose_blast_kills_the_boss_and_the_treasure_ends_the_game()
    {
        // The boss stands 6.5 units away, inside its walking range of 8 but beyond its attack
        // distance of 4.
        GameFixture game = Stage(ShippedPlayer(0f, -2.3f), Furniture(0f, -2.3f, BombUnder(0f), 1f), BossObject(6.5f, scale: "[-1, 1]"), Treasure(16f));
        game.Frames(30);
        game.PickUp();
        Assert.True(game.Bomber().IsHoldingBomb);

        // Carried while running: the bomb keeps to the holder, which keeps to the running character.
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        for (int i = 0; i < 30; i++)
        {
            // Checking after each single frame catches a bomb or holder that trails the player by
            // even one frame.
            game.Frames(1);
            Assert.Equal(game.Pos("player").X + HoldAhead, game.Pos("holder").X, 3);
            Assert.Equal(game.Pos("holder"), game.Pos("bomb"));
        }
        // Thirty frames are half a second, so about 2 units means a running speed near 4 units per
        // second.
        Assert.InRange(game.Pos("player").X, 1.8f, 2.2f);
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
        game.Frames(1);
        game.Events.Clear();

        game.Press("Fire2");
        // These two checks pin the death to one frame: alive 61 frames after the press returns,
        // dead on the next.
        game.Frames(61);
        Assert.False(game.Runtime.Registry.Get<monster>()!.monsterIsDied);
        game.Frames(1);
        Assert.True(game.Runtime.Registry.Get<monster>()!.monsterIsDied);
        Assert.Equal(["monsterDiedSound", "treasure"], game.Events.Sounds.Where(s => s is "monsterDiedSound" or "treasure"));
        Assert.False(game.Shown("bombButton"));
        Assert.False(game.Shown("throwButton"));

        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        int frames = 0;
        while (!game.Component<squareBackGroundEnd>("treasure").playerIsCloserToTreature)
        {
            game.Frames(1);
            // The limit of 600 frames, ten seconds, turns an unreachable treasure into a failure
            // instead of an endless loop.
            Assert.True(++frames < 600, "the treasure is never reached");
        }
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
        // The end scene has to load between 2.9 and 3.1 seconds after the player came close.
        game.Seconds(2.9);
        Assert.DoesNotContain("the_end", game.Events.Scenes);
        game.Seconds(0.2);
        Assert.Contains("the_end", game.Events.Scenes);
        Assert.Equal("the_end", game.Runtime.Scenes.ActiveScene);
    }
}
