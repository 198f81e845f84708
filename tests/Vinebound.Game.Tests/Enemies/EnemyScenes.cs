using System.Globalization;
using System.Numerics;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>
/// Small enemy scenes written as scene data, so each component's fields are bound by their names as a
/// level binds them. Every scene goes into one shared content copy under a name of its own, so tests
/// never see each other's files. Positions are exact binary fractions, so boundary distances are exact.
/// </summary>
internal static class EnemyScenes
{
    public static readonly string[] Chasers = ["strongMan", "dynamicEnemyTest", "jungleStrongMan", "medusaLevelTwo", "biteAndWaitTest", "snakeAttack"];

    /// <summary>Flat ground whose top is at y = −3, from x = −30 to 30.</summary>
    public const string Ground = """{ "id": "ground", "layer": "ground", "position": [0, -3.5], "body": { "type": "Static" }, "collider": { "box": [60, 1] } }""";

    private static readonly Lazy<string> Shared = new(() => LevelSceneTests.Content());

    /// <summary>A running game on a new scene holding the sound manager and <paramref name="objects"/>.</summary>
    public static GameFixture Open(params string[] objects)
    {
        string name = "enemies_" + Guid.NewGuid().ToString("N");
        string all = string.Join(",\n", [LevelSceneTests.SoundManager, .. objects]);
        File.WriteAllText(Path.Combine(Shared.Value, "scenes", name + ".json"), $$"""{ "format": 1, "name": "{{name}}", "objects": [ {{all}} ] }""");
        return new GameFixture(name, contentRoot: Shared.Value);
    }

    /// <summary>The player stand-in: named "player", tagged "Player"; solid (a kinematic box) only when asked.</summary>
    public static string Player(float x, float y, bool solid = false) => solid
        ? $$"""{ "id": "player", "tag": "Player", "position": [{{N(x)}}, {{N(y)}}], "body": { "type": "Kinematic" }, "collider": { "box": [0.7, 1.4] } }"""
        : $$"""{ "id": "player", "tag": "Player", "position": [{{N(x)}}, {{N(y)}}] }""";

    /// <summary>A ground enemy's turn marker: a tall trigger tagged "colcheckleft" or "colcheckright".</summary>
    public static string Marker(string id, string tag, float x, float y = -2.5f) =>
        $$"""{ "id": "{{id}}", "tag": "{{tag}}", "layer": "trigger", "position": [{{N(x)}}, {{N(y)}}], "collider": { "box": [0.5, 3], "trigger": true } }""";

    /// <summary>
    /// A chaser named "chaser" on a round, non-rotating body, measuring its bite from itself. Without
    /// gravity it floats where it is put, so only its own moves change its position. Members that
    /// wake by distance get <paramref name="wake"/> as their wake radius; <paramref name="fields"/> adds to the
    /// member's own fields and <paramref name="extra"/> adds components.
    /// </summary>
    public static string Chaser(string member, float x, float y, float moveSpeed = 1f, float attackSpeed = 0.5f, float attackDistance = 2f,
        float wake = 100f, bool gravity = false, string scale = "[1, 1]", float rotation = 0f, string fields = "", string extra = "")
    {
        string wakeField = member switch
        {
            "strongMan" => $$""", "startWalk": {{N(wake)}}""",
            "dynamicEnemyTest" => $$""", "MedusatartWalk": {{N(wake)}}""",
            _ => "",
        };
        return $$"""
            { "id": "chaser", "layer": "enemy", "position": [{{N(x)}}, {{N(y)}}], "rotation": {{N(rotation)}}, "scale": {{scale}}, "animator": {},
              "body": { "type": "Dynamic", "gravityScale": {{(gravity ? 1 : 0)}}, "freeze": ["rotation"] }, "collider": { "circle": 0.5, "friction": 0 },
              "components": { "{{member}}": { "thisObj": "@self", "player": "@player", "moveSpeed": {{N(moveSpeed)}}, "attackSpeed": {{N(attackSpeed)}},
                "attackDistance": {{N(attackDistance)}}{{wakeField}}{{fields}} } {{extra}} } }
            """;
    }

    public static string N(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    public static void PutPlayer(this GameFixture game, float x, float y) => game.Object("player").Transform.Position = new Vector3(x, y, 0f);

    public static Vector3 Pos(this GameFixture game, string name) => game.Object(name).Transform.Position;

    public static Vector3 Scale(this GameFixture game, string name) => game.Object(name).Transform.LocalScale;
}
