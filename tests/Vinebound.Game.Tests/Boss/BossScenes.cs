using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Game.enemies;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Boss;

/// <summary>
/// Small boss and bomb scenes written as scene data, in a content copy of their own that also holds the
/// boss's fixture fire: the template "fire", a bare object, so shots can be counted where they leave.
/// Positions are exact binary fractions, so boundary distances are exact.
/// </summary>
internal static class BossScenes
{
    public const float AttackDistance = 4f;
    public const float StartWalk = 8f;
    public const float ShotInterval = 0.5f;

    private static readonly Lazy<string> Shared = new(Build);

    public static GameFixture Stage(params string[] objects)
    {
        string name = "boss_" + Guid.NewGuid().ToString("N");
        string all = string.Join(",\n", [LevelSceneTests.SoundManager, Ground, Music, .. objects]);
        File.WriteAllText(Path.Combine(Shared.Value, "scenes", name + ".json"), $$"""{ "format": 1, "name": "{{name}}", "objects": [ {{all}} ] }""");
        return new GameFixture(name, contentRoot: Shared.Value);
    }

    /// <summary>The level's music (playing, full volume) and the scary music (playing, muted).</summary>
    private const string Music = """
        { "id": "levelMusic", "audio": { "clip": "fixture/jump.wav", "loop": true, "playOnAwake": true } },
        { "id": "scaryMusic", "audio": { "clip": "fixture/Died.wav", "loop": true, "playOnAwake": true, "mute": true } }
        """;

    /// <summary>
    /// A boss named <paramref name="id"/> floating on a round dynamic body (no gravity), measuring from
    /// itself, firing the fixture fire; walking at 0.5 u/s, so it covers little ground while a test watches.
    /// </summary>
    public static string BossObject(float x, float y = -2.5f, string id = "boss", bool active = true, string scale = "[1, 1]") => $$"""
        { "id": "{{id}}", "layer": "enemy", "active": {{(active ? "true" : "false")}}, "position": [{{N(x)}}, {{N(y)}}], "scale": {{scale}}, "animator": {},
          "body": { "type": "Dynamic", "gravityScale": 0, "freeze": ["rotation"] }, "collider": { "circle": 0.5, "friction": 0 },
          "components": { "monster": { "thisObj": "@self", "player": "@player", "moveSpeed": 0.5, "attackSpeed": 3, "attackDistance": {{N(AttackDistance)}},
            "startWalk": {{N(StartWalk)}}, "startTimeBetweenShot": {{N(ShotInterval)}}, "monsterFire": "template:fire",
            "levelMusic": "@levelMusic", "scaryMusic": "@scaryMusic" } } }
        """;

    /// <summary>The scary area: a trigger box 8 units wide around x = <paramref name="x"/>, showing the object "boss".</summary>
    public static string ScaryArea(float x) => $$"""
        { "id": "scaryArea", "layer": "trigger", "position": [{{N(x)}}, -1.5], "collider": { "box": [8, 3], "trigger": true },
          "components": { "checkAttention": { "checkAttMonster": "@boss", "scaryArea": "@scaryMusic", "levelMusic": "@levelMusic" } } }
        """;

    /// <summary>The bomb's blast: a trigger circle tagged "playerbombexplosion", hidden until placed.</summary>
    public static string Blast(float x, float y = -2.5f, bool active = false) => $$"""
        { "id": "blast", "tag": "playerbombexplosion", "layer": "trigger", "active": {{(active ? "true" : "false")}}, "position": [{{N(x)}}, {{N(y)}}],
          "body": { "type": "Kinematic" }, "collider": { "circle": 1.5, "trigger": true } }
        """;

    /// <summary>The player stand-in (a kinematic box named "player", tagged "Player"), so areas and blasts feel it.</summary>
    public static string Player(float x, float y = -2.5f) => Enemies.EnemyScenes.Player(x, y, solid: true);

    public static monster TheBoss(this GameFixture game, string name = "boss") => game.Component<monster>(name);

    public static AudioSource Source(this GameFixture game, string name) => game.Component<AudioSource>(name);

    public static int Shots(this GameFixture game) => game.Runtime.Objects.All.Count(o => o.Exists && o.Name == "fire");

    public static int SoundCount(this GameFixture game, string clip) => game.Events.Sounds.Count(s => s == clip);

    /// <summary>Sets off the hidden blast on the boss.</summary>
    public static void Blow(this GameFixture game, string boss = "boss")
    {
        GameObject blast = game.Object("blast");
        blast.Transform.Position = game.Object(boss).Transform.Position;
        blast.SetActive(true);
        game.Frames(1);
    }

    public static void Put(this GameFixture game, string name, float x, float y) => game.Object(name).Transform.Position = new Vector3(x, y, 0f);

    private static string Build()
    {
        string content = LevelSceneTests.Content();
        File.WriteAllText(Path.Combine(content, "templates", "fire.json"), """{ "id": "fire", "name": "fire" }""");
        return content;
    }
}
