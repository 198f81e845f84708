using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Props;

/// <summary>
/// Pieces of small prop scenes, written as scene data (opened through <see cref="Enemies.EnemyScenes.Open"/>,
/// which adds the sound manager). Positions are exact binary fractions, so boundary distances are exact.
/// </summary>
internal static class PropScenes
{
    /// <summary>The shipped player at (<paramref name="x"/>, <paramref name="y"/>) with the few level objects its controller needs.</summary>
    public static string RealPlayer(float x, float y) => $$"""
        { "id": "spawn", "position": [{{N(x)}}, {{N(y)}}] },
        { "id": "levelManager", "components": { "levelManager": {
            "currentCheckpoint0": "@spawn", "currentCheckpoint1": "@spawn", "currentCheckpoint2": "@spawn", "currentCheckpoint3": "@spawn" } } },
        { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
          { "id": "livesText", "ui": {}, "label": { "text": "3" } } ] },
        { "id": "player", "template": "player", "position": [{{N(x)}}, {{N(y)}}],
          "components": { "playerControl": { "playerHealthText": "@hud/livesText", "managerLevelScript": "@levelManager" } } }
        """;

    /// <summary>Flat ground whose top is at y = −3, from x = <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static string GroundBetween(float from, float to) =>
        $$"""{ "id": "ground", "layer": "ground", "position": [{{N((from + to) / 2)}}, -3.5], "body": { "type": "Static" }, "collider": { "box": [{{N(to - from)}}, 1] } }""";

    /// <summary>A dynamic box named <paramref name="name"/> (tagged <paramref name="tag"/>) whose bottom is at <paramref name="bottom"/>.</summary>
    public static string Crate(string id, string name, string tag, float x, float bottom, bool active = true) =>
        $$"""{ "id": "{{id}}", "name": "{{name}}", "tag": "{{tag}}", "layer": "prop", "active": {{(active ? "true" : "false")}}, "position": [{{N(x)}}, {{N(bottom + 0.25f)}}], "body": {}, "collider": { "box": [0.5, 0.5] } }""";

    public static void Stick(this GameFixture game, float h) => game.Runtime.Input.SetScriptAxis("Horizontal", h);
}
