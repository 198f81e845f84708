using System.Text.Json.Nodes;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Ui;
using static Vinebound.Engine.Scenes.SchemaKinds;

namespace Vinebound.Engine.Scenes;

/// <summary>The schema of the engine's own parts, the keys <see cref="BuiltinReader"/> reads, with the settings each one takes.</summary>
internal static class SchemaBuiltins
{
    private static readonly string[] Anchors = ["top-left", "top", "top-right", "left", "center", "right", "bottom-left", "bottom", "bottom-right"];

    public static IEnumerable<(string Key, JsonObject Kind)> All() =>
    [
        ("sprite", AnyOf(Text(), Settings(("sprite", Text()), ("order", Whole()), ("color", Colour()), ("flipX", Flag()), ("tiled", Vector2())))),
        ("animator", AnyOf(Text(), Settings(("controller", Text()), ("speed", Number())))),
        ("body", Settings(("type", OneOfNames(Enum.GetNames<BodyKind>())), ("gravityScale", Number()), ("mass", Number()),
            ("damping", Number()), ("continuous", Flag()), ("velocity", Vector2()),
            ("freeze", ListOf(new JsonObject { ["enum"] = new JsonArray("x", "y", "rotation") })))),
        ("collider", new JsonObject { ["$ref"] = "#/$defs/collider" }),
        ("colliders", ListOf(new JsonObject { ["$ref"] = "#/$defs/collider" })),
        ("joint", Settings(("anchor", Vector2()), ("limit", Number()), ("body", Reference()))),
        ("lifetime", Number()),
        ("audio", Settings(("clip", Text()), ("loop", Flag()), ("playOnAwake", Flag()), ("volume", Number()), ("mute", Flag()))),
        ("camera", Settings(("size", Number()), ("background", Colour()))),
        ("ui", Settings(("anchor", AnyOf(Vector2(), new JsonObject { ["enum"] = new JsonArray(Anchors.Select(a => (JsonNode)a).ToArray()) })),
            ("pivot", Vector2()), ("pos", Vector2()), ("size", Vector2()))),
        ("label", Settings(("text", Text()), ("size", Number()), ("color", Colour()), ("align", OneOfNames(Enum.GetNames<TextAlign>())),
            ("shadow", Flag()), ("wrap", Flag()))),
        ("image", Settings(("sprite", Text()), ("color", Colour()), ("border", Number()), ("borderScale", Number()),
            ("preserveAspect", Flag()), ("raycast", Flag()))),
        ("button", Settings(("interactable", Flag()), ("nav", Flag()), ("cancel", Flag()),
            ("onClick", ListOf(Settings(("target", Reference()), ("component", Text()), ("call", Text()), ("arg", Whole())))))),
        ("panel", Settings(("modal", Flag()))),
        ("stick", Settings(("knob", Text()))),
        ("touchButton", Settings(("input", new JsonObject { ["enum"] = new JsonArray("Jump", "Fire1", "Fire2") }))),
    ];

    public static JsonObject Collider() => Settings(("offset", Vector2()), ("trigger", Flag()), ("friction", Number()),
        ("bounciness", Number()), ("density", Number()), ("box", Vector2()), ("circle", Number()),
        ("polygon", ListOf(Vector2())), ("edge", ListOf(Vector2())));
}
