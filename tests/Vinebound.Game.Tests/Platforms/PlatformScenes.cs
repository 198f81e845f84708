using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.Tests.Enemies;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Platforms;

/// <summary>
/// Small scenes of moving things written as scene data, so fields bind by their names as in a level.
/// The carrying scenes use the shipped player template on a platform 6 units wide in the air, with
/// solid ground far below, so a player that slides or falls off shows at once.
/// </summary>
internal static class PlatformScenes
{
    /// <summary>Platform half height: its top is 0.25 above its centre.</summary>
    public const float HalfHeight = 0.25f;

    /// <summary>The template player's half height: standing, its centre is this far above what it stands on.</summary>
    public const float PlayerHalfHeight = 0.7f;

    /// <summary>Ground whose top is at y = −4, from x = −40 to 40.</summary>
    public const string Ground = """{ "id": "ground", "layer": "ground", "position": [0, -4.5], "body": { "type": "Static" }, "collider": { "box": [80, 1] } }""";

    /// <summary>The shipped player, with the level objects its controller needs; it respawns on the ground at x = −8.</summary>
    public static string Player(float x, float y) => $$"""
        { "id": "spawn", "position": [-8, {{N(-4f + PlayerHalfHeight)}}] },
        { "id": "levelManager", "components": { "levelManager": {
            "currentCheckpoint0": "@spawn", "currentCheckpoint1": "@spawn", "currentCheckpoint2": "@spawn", "currentCheckpoint3": "@spawn" } } },
        { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
          { "id": "livesText", "ui": {}, "label": { "text": "3" } } ] },
        { "id": "player", "template": "player", "position": [{{N(x)}}, {{N(y)}}],
          "components": { "playerControl": { "playerHealthText": "@hud/livesText", "managerLevelScript": "@levelManager" } } }
        """;

    /// <summary>A solid box named <paramref name="id"/> on the ground layer carrying <paramref name="component"/> with <paramref name="fields"/>.</summary>
    public static string Platform(string id, string component, string fields, float x, float y, float rotation = 0f,
        string body = "Kinematic", float width = 6f) => $$"""
        { "id": "{{id}}", "layer": "ground", "position": [{{N(x)}}, {{N(y)}}], "rotation": {{N(rotation)}},
          "body": { "type": "{{body}}" }, "collider": { "box": [{{N(width)}}, {{N(2 * HalfHeight)}}] },
          "components": { "{{component}}": { {{fields}} } } }
        """;

    /// <summary>A sine member's fields; the waking members get the player and a radius that always reaches.</summary>
    public static string Sine(string member, float frenquency, float magnitude, float offset = 0f, float attackDistance = 1000f)
    {
        string fields = $"\"frenquency\": {N(frenquency)}, \"offset\": {N(offset)}, \"magnitude\": {N(magnitude)}";
        return member switch
        {
            "moveplatform" => fields + ", \"player\": \"@player\"",
            "movePlatformUp" or "moveJunglePlatf" => fields + $", \"player\": \"@player\", \"attackDistance\": {N(attackDistance)}",
            _ => fields,
        };
    }

    /// <summary>A shuttle's fields, bound to the marker objects that <see cref="Markers"/> adds.</summary>
    public static string ShuttleFields(float speed) =>
        $"\"leftPos\": \"@left\", \"rightPos\": \"@right\", \"startPos\": \"@start\", \"speed\": {N(speed)}, \"player\": \"@player\"";

    public static string Markers(Vector2 left, Vector2 right, Vector2 start) => $$"""
        { "id": "left", "position": [{{N(left.X)}}, {{N(left.Y)}}] },
        { "id": "right", "position": [{{N(right.X)}}, {{N(right.Y)}}] },
        { "id": "start", "position": [{{N(start.X)}}, {{N(start.Y)}}] }
        """;

    /// <summary>A plain object named <paramref name="id"/> (no body) with one component.</summary>
    public static string Thing(string id, string component, string fields, float x = 0f, float y = 0f, float rotation = 0f) =>
        $$"""{ "id": "{{id}}", "position": [{{N(x)}}, {{N(y)}}], "rotation": {{N(rotation)}}, "components": { "{{component}}": { {{fields}} } } }""";

    public static GameFixture Open(params string[] objects) => EnemyScenes.Open(objects);

    /// <summary>A number as scene data writes it.</summary>
    public static string N(float v) => EnemyScenes.N(v);

    public static Transform T(this GameFixture game, string name) => game.Object(name).Transform;
}
