using Vinebound.Engine.Animation;
using Vinebound.Engine.Core;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Shooters;

/// <summary>
/// Small shooter and projectile scenes written as scene data, in one content copy of their own that also
/// holds the projectile templates the shots clone: "shot" (a bare marker, for counting shots) and, for every
/// projectile kind, "fly_KIND" (harmless) and "hurt_KIND" (tagged "enemy", as a level ships it).
/// </summary>
internal static class ShooterScenes
{
    public static readonly string[] ShooterNames = ["enemyShooting", "enemyShootOne", "enemyShootTwo", "enemyShootThree", "enemyCaveShoot"];
    public static readonly string[] Launched = ["Axe", "hammerOne", "hammerTwo", "hammerThree", "monsterFire"];

    /// <summary>Launch speed of the fixture templates, world units per second; bullets fly at aim at this rate.</summary>
    public const float TemplateSpeed = 5f;

    private static readonly Lazy<string> Shared = new(Build);

    public static GameFixture Stage(params string[] objects)
    {
        string name = "shooters_" + Guid.NewGuid().ToString("N");
        string all = string.Join(",\n", [LevelSceneTests.SoundManager, .. objects]);
        File.WriteAllText(Path.Combine(Shared.Value, "scenes", name + ".json"), $$"""{ "format": 1, "name": "{{name}}", "objects": [ {{all}} ] }""");
        return new GameFixture(name, contentRoot: Shared.Value);
    }

    /// <summary>The member's template field, as scene data names it.</summary>
    public static string TemplateField(string member) => member switch
    {
        "enemyShootOne" or "enemyShootThree" => "hammerOne",
        "enemyCaveShoot" => "Axe",
        _ => "bullet",
    };

    /// <summary>A point inside the zone of a shooter at the origin with range 4, on the member's side.</summary>
    public static (float X, float Y) InZone(string member) => member == "enemyShootTwo" ? (2f, -1f) : (-2f, 1f);

    /// <summary>A shooter named "shooter" with an animator, aiming at the object "player".</summary>
    public static string ShooterObject(string member, float start, string template = "shot", float x = 0f, float y = 0f, float z = 0f,
        float rotation = 0f, float range = 4f, string fields = "") =>
        $$"""
        { "id": "shooter", "position": [{{N(x)}}, {{N(y)}}, {{N(z)}}], "rotation": {{N(rotation)}}, "animator": {},
          "components": { "{{member}}": { "player": "@player", "attackDistance": {{N(range)}}, "startTimeBetweenShot": {{N(start)}},
            "{{TemplateField(member)}}": "template:{{template}}"{{fields}} } } }
        """;

    /// <summary>
    /// The player stand-in a thrown projectile aims at: a floating kinematic body with a player controller
    /// (and the label and level manager a controller needs). Without <paramref name="solid"/> it has no
    /// collider, so nothing can touch it.
    /// </summary>
    public static string[] ControlledPlayer(float x, float y, bool solid = true) =>
    [
        """{ "id": "lives", "ui": {}, "label": { "text": "3" } }""",
        """{ "id": "lm", "components": { "levelManager": { "currentCheckpoint0": "@lm", "currentCheckpoint1": "@lm", "currentCheckpoint2": "@lm", "currentCheckpoint3": "@lm" } } }""",
        $$"""
        { "id": "player", "tag": "Player", "position": [{{N(x)}}, {{N(y)}}], "animator": {}, "body": { "type": "Kinematic" }{{(solid ? """, "collider": { "box": [0.7, 1.4] }""" : "")}},
          "components": { "playerControl": { "feetPosition": "@self", "playerHealthText": "@lives", "managerLevelScript": "@lm" } } }
        """,
    ];

    /// <summary>A projectile placed in the scene, named "shot", with the fixture templates' body and collider.</summary>
    public static string Projectile(string kind, float x, float y, float speed, float rotateSpeed = 90f) =>
        $$"""{ "id": "shot", {{Parts}}, "position": [{{N(x)}}, {{N(y)}}], "components": { "{{kind}}": { "speed": {{N(speed)}}, "rotateSpeed": {{N(rotateSpeed)}} } } }""";

    /// <summary>A "stopBullet" stopper: a static trigger box.</summary>
    public static string Stopper(float x, float y) =>
        $$"""{ "id": "stopper", "tag": "stopBullet", "layer": "trigger", "position": [{{N(x)}}, {{N(y)}}], "body": { "type": "Static" }, "collider": { "box": [1, 4], "trigger": true } }""";

    public static int Count(this GameFixture game, string name) => game.Runtime.Objects.All.Count(o => o.Exists && o.Name == name);

    public static IEnumerable<GameObject> Live(this GameFixture game, string name) => game.Runtime.Objects.All.Where(o => o.Exists && o.Name == name);

    public static bool Attacking(this GameFixture game) => game.Component<Animator>("shooter").GetBool("m_att");

    /// <summary>Body and collider of every fixture projectile: floating, a small trigger circle on the hazard layer.</summary>
    private const string Parts = """ "layer": "hazard", "body": { "type": "Dynamic", "gravityScale": 0 }, "collider": { "circle": 0.25, "trigger": true } """;

    private static string Build()
    {
        string content = LevelSceneTests.Content();
        string templates = Path.Combine(content, "templates");
        File.WriteAllText(Path.Combine(templates, "shot.json"), """{ "id": "shot", "name": "shot" }""");
        foreach (string kind in (string[])[.. Launched, "bullet"])
        {
            // Bullets fly at their aim point, so a shot from a bullet shooter stops where the player stood.
            float speed = kind == "bullet" ? -TemplateSpeed : TemplateSpeed;
            string component = $$""" "components": { "{{kind}}": { "speed": {{N(speed)}} } } """;
            File.WriteAllText(Path.Combine(templates, $"fly_{kind}.json"), $$"""{ "id": "shot", "name": "shot", {{Parts}}, {{component}} }""");
            File.WriteAllText(Path.Combine(templates, $"hurt_{kind}.json"), $$"""{ "id": "shot", "name": "shot", "tag": "enemy", {{Parts}}, {{component}} }""");
        }
        return content;
    }
}
