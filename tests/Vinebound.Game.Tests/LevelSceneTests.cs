/*
 * Builds small JSON scenes and writes them over a copy of the shipped content, so component tests
 * run in a layout they control. Content makes the copy, fills in the sound files and writes the
 * scenes; Open starts a GameFixture on it. Tests that pass no content share one copy, which
 * therefore must not be changed. A test that needs a different project.json calls Content with a
 * rewrite and hands the resulting folder to Open.
 */
using Vinebound.Engine.Store;

namespace Vinebound.Game.Tests;

/// <summary>
/// Small fixture scenes on a copy of the shipped content: a flat level with the player, coins,
/// checkpoints, spikes, the end zone with its panels and the pause menu, plus the menu scenes of
/// <see cref="MenuSceneTests"/>, so every scene a component loads by name or index exists.
/// Art is left out and the sound slots point at placeholder files, so only behaviour is exercised.
/// </summary>
public class LevelSceneTests
{
    /// <summary>
    /// Each name is used twice: as a field of the soundsManager component in the scene, and as the
    /// name of the .wav file that Content creates. A slot added here gets both.
    /// </summary>
    public static readonly string[] SoundSlots =
    [
        "ClickSnd", "enemyShoot", "WaterSplash", "Died", "jump", "bombSound", "coin", "trippoline",
        "monsterDiedSound", "levelCompleted", "treasure", "rewardedCoinSound", "rewardedPanleSound",
    ];

    /// <summary>The level's number as its end zone stores it.</summary>
    public const int LevelNumber = 2;

    /// <summary>
    /// Made on first use and then kept for the whole run. Lazy runs the factory once even when test
    /// classes start in parallel, so they all get the same folder.
    /// </summary>
    private static readonly Lazy<string> Shared = new(() => Content());

    /// <summary>
    /// Writes one entry per slot, for example "ClickSnd": "fixture/ClickSnd.wav". In these raw
    /// strings doubled braces insert a value and single ones are plain JSON.
    /// </summary>
    public static string SoundManager =>
        $$"""{ "id": "sounds", "name": "soundManager", "audio": {}, "components": { "soundsManager": { "A_Source": "@self", {{string.Join(", ", SoundSlots.Select(s => $"\"{s}\": \"fixture/{s}.wav\""))}} } } }""";

    /// <summary>
    /// Positions depend on each other. The ground is centred at -3.5 and 1 high, so its top is at
    /// -3; the player's centre at -2.3 less half its height of 0.7 puts it exactly there, as does
    /// the feet point. Along x the spikes lie west of the start, then come checkpoints at 10 and
    /// 14, coins from 20 to 24, the level end at 30, two more coins around 53, and the reset and
    /// exit zones at 60 and 70. Keep these gaps when adding objects, or a walk to one will touch
    /// another.
    /// </summary>
    public static string Level => $$"""
        {
          "format": 1, "name": "level_1",
          "camera": { "size": 5, "position": [0, 0, -10], "components": { "cameraControl": { "target": "@player" } } },
          "objects": [
            {{SoundManager}},
            { "id": "ground", "layer": "ground", "position": [150, -3.5], "body": { "type": "Static" }, "collider": { "box": [400, 1] } },
            { "id": "spawn", "position": [0, -2.3] },
            { "id": "levelManager", "components": { "levelManager": {
                "currentCheckpoint0": "@spawn", "currentCheckpoint1": "@spawn", "currentCheckpoint2": "@spawn", "currentCheckpoint3": "@spawn" } } },
            { "id": "player", "tag": "Player", "position": [0, -2.3], "animator": {},
              "body": { "type": "Dynamic", "gravityScale": 2, "freeze": ["rotation"] }, "collider": { "box": [0.7, 1.4], "friction": 0 },
              "children": [ { "id": "feet", "position": [0, -0.7] } ],
              "components": {
                "playerControl": { "feetPosition": "@self/feet", "standUpPlatform": ["ground"], "checkRadius": 0.18,
                                   "playerHealthText": "@hud/livesText", "managerLevelScript": "@levelManager" },
                "playerLimits": {} } },
            { "id": "spikes", "tag": "enemy", "layer": "hazard", "position": [-4, -2.5], "collider": { "box": [1, 1], "trigger": true } },
            { "id": "checkpointA", "layer": "trigger", "position": [10, -2], "collider": { "box": [1, 2], "trigger": true }, "components": { "checkpoint": {} } },
            { "id": "checkpointB", "layer": "trigger", "position": [14, -2], "collider": { "box": [1, 2], "trigger": true }, "components": { "checkpoint": {} } },
            { "id": "rock", "tag": "rock", "layer": "prop", "position": [10, 1], "body": { "type": "Dynamic" }, "collider": { "box": [0.5, 0.5] } },
            { "id": "scoreHolder", "components": { "ScoreManager": { "text": "@hud/scoreText" } } },
            {{Coin("coinOne", 20, 1)}}, {{Coin("coinTwo", 22, 1)}}, {{Coin("coinFive", 24, 5)}},
            {{Coin("coinNear", 52.5f, 1)}}, {{Coin("coinFar", 53.5f, 1)}},
            { "id": "music", "audio": { "loop": true } },
            { "id": "levelEnd", "layer": "trigger", "position": [30, -2], "collider": { "box": [1, 4], "trigger": true },
              "components": { "gamelevelmanager": { "levelCompletedScene": "@hud/completedPanel", "player": "@player", "levelID": {{LevelNumber}},
                "needMoreCoins": "@hud/needMoreCoins", "levelMusic": "@music", "rewardedVideoPanel": "@hud/offerPanel" } } },
            { "id": "resetZone", "layer": "trigger", "position": [60, -2], "collider": { "box": [1, 4], "trigger": true }, "components": { "gameend": { "player": "@player" } } },
            { "id": "exitZone", "layer": "trigger", "position": [70, -2], "collider": { "box": [1, 4], "trigger": true }, "components": { "scenesLoader": {} } },
            { "id": "gameManager", "components": { "GameManager": { "panelMenu": "@hud/pausePanel" } } },
            { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
              { "id": "livesText", "ui": { "pos": [-500, -300] }, "label": { "text": "3" } },
              { "id": "scoreText", "ui": { "pos": [-300, -300] }, "label": { "text": "0" } },
              { "id": "needMoreCoins", "ui": {}, "label": { "text": "Collect 80 coins" } },
              { "id": "pauseButton", "ui": { "pos": [500, -300] }, "button": { "onClick": [ { "target": "@gameManager", "component": "GameManager", "call": "pauseControl" } ] } },
              { "id": "offerPanel", "ui": {}, "panel": {} },
              { "id": "completedPanel", "ui": {}, "panel": {}, "children": [
                { "id": "nextButton", "ui": {}, "button": { "onClick": [ { "target": "@levelEnd", "component": "gamelevelmanager", "call": "nextLevel" } ] } } ] },
              { "id": "pausePanel", "active": false, "ui": {}, "panel": {}, "children": [
                {{Button("restartButton", "@gameManager", "GameManager", "restartlevel")}},
                {{Button("menuButton", "@gameManager", "GameManager", "GoToMainMenu")}},
                {{Button("exitButton", "@gameManager", "GameManager", "exitGame")}} ] } ] }
          ]
        }
        """;

    /// <summary>An empty scene for components built in code.</summary>
    public const string Empty = """{ "format": 1, "name": "empty", "objects": [] }""";

    /// <summary>
    /// The coin hangs at -2.3, the height of the standing player's centre, so walking through is
    /// enough to touch it. The component's field is called coinOneValue whatever the value:
    /// coinFive passes 5 there.
    /// </summary>
    public static string Coin(string id, float x, int value) =>
        $$"""{ "id": "{{id}}", "position": [{{x}}, -2.3], "animator": {}, "layer": "pickup", "collider": { "circle": 0.3, "trigger": true }, "components": { "coinValueOne": { "coinOneValue": {{value}}, "player": "@player", "startAnimation": 3 } } }""";

    /// <summary>
    /// The argument is written only when given: 3 adds "arg": 3 to the call, while null leaves the
    /// key out altogether.
    /// </summary>
    public static string Button(string id, string target, string component, string call, int? arg = null) =>
        $$"""{ "id": "{{id}}", "ui": {}, "button": { "onClick": [ { "target": "{{target}}", "component": "{{component}}", "call": "{{call}}"{{(arg is int a ? $", \"arg\": {a}" : "")}} } ] } }""";

    /// <summary>A fresh copy of the shipped content with the fixture scenes; <paramref name="project"/> may rewrite project.json.</summary>
    public static string Content(Func<string, string>? project = null)
    {
        // Every call makes a new copy, so nothing written below reaches the shipped content.
        string target = GameFixture.CopyContent();
        // Has to exist before the loop, since writing a file does not create its folder.
        Directory.CreateDirectory(Path.Combine(target, "fixture"));
        foreach (string slot in SoundSlots)
        {
            // Headless runs never read a clip; the file only has to exist.
            File.WriteAllBytes(Path.Combine(target, "fixture", slot + ".wav"), []);
        }
        if (project is not null)
        {
            string path = Path.Combine(target, "project.json");
            // The rewrite receives the full text of the file and must return the full text,
            // because its result replaces the file.
            File.WriteAllText(path, project(File.ReadAllText(path)));
        }
        // A new dictionary, so adding the two scenes leaves the one in MenuSceneTests untouched.
        // The indexer lets these entries win over any of the same name there.
        var scenes = new Dictionary<string, string>(MenuSceneTests.Scenes) { ["level_1"] = Level, ["empty"] = Empty };
        foreach ((string name, string json) in scenes)
        {
            // Replaces a shipped scene of the same name, such as level_1; scenes not listed here
            // stay as they were copied.
            File.WriteAllText(Path.Combine(target, "scenes", name + ".json"), json);
        }
        return target;
    }

    /// <summary>A game started in a fixture scene, on a content copy shared by the tests that need no changes to it.</summary>
    public static GameFixture Open(string scene, IntStore? store = null, string? content = null) =>
        new(scene, store, content ?? Shared.Value);

    /// <summary>
    /// Checks the fixture itself: a mistake in the JSON above that logs an error on loading shows
    /// up here, apart from the behaviour tests built on it.
    /// </summary>
    [Fact]
    public void The_fixture_level_loads_cleanly()
    {
        GameFixture game = Open("level_1");
        game.Frames(1);
        // A scene that switched away in its first frame would fail here even with an empty error
        // log.
        Assert.Equal("level_1", game.Runtime.Scenes.ActiveScene);
        Assert.Empty(game.Log.Errors);
    }
}
