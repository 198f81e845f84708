using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Vinebound.Engine.Scenes.SchemaKinds;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// The JSON schema of scene and template files, made from the component registry: every component
/// the game knows, its fields and their kinds, and the engine's own parts. Editors use it to
/// complete and check level files; the scene reader stays the judge of what loads.
/// </summary>
public static class SceneSchema
{
    /// <summary>The schema's file name in the content folder.</summary>
    public const string FileName = "scene.schema.json";

    private const string Draft = "https://json-schema.org/draft/2020-12/schema";

    /// <summary>The schema as indented JSON text with a final newline; the same registry always gives the same text.</summary>
    public static string Generate(ComponentRegistry registry)
    {
        var root = new JsonObject
        {
            ["$schema"] = Draft,
            ["title"] = "Vinebound scene",
            ["description"] = "A scene file of content/scenes; a template file of content/templates is one object (#/$defs/object).",
            ["type"] = "object",
            ["properties"] = new JsonObject
            {
                ["$schema"] = Text(),
                ["format"] = new JsonObject { ["const"] = 1 },
                ["name"] = Text(),
                ["camera"] = Camera(),
                ["background"] = ListOf(Settings(("texture", Text()), ("factor", Number()), ("scale", Number()), ("y", Number()))),
                ["tilemap"] = Settings(("origin", Vector2()), ("legend", new JsonObject { ["type"] = "object", ["additionalProperties"] = Text() }), ("rows", ListOf(Text()))),
                ["objects"] = ListOf(ObjectRef()),
            },
            ["required"] = new JsonArray("format", "objects"),
            ["additionalProperties"] = false,
            ["$defs"] = new JsonObject
            {
                ["object"] = ObjectSchema(),
                ["components"] = Components(registry),
                ["collider"] = SchemaBuiltins.Collider(),
            },
        };
        var options = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        return root.ToJsonString(options).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }

    private static JsonObject ObjectRef() => new() { ["$ref"] = "#/$defs/object" };

    private static JsonObject ObjectSchema()
    {
        var properties = new JsonObject
        {
            ["$schema"] = Text(),
            ["id"] = Text(),
            ["name"] = Text(),
            ["tag"] = Text(),
            ["layer"] = Text(),
            ["active"] = Flag(),
            ["persistent"] = Flag(),
            ["position"] = Vector3(),
            ["rotation"] = Number(),
            ["scale"] = Vector2(),
            ["template"] = Text(),
            ["children"] = ListOf(ObjectRef()),
            ["components"] = new JsonObject { ["$ref"] = "#/$defs/components" },
        };
        foreach ((string key, JsonObject kind) in SchemaBuiltins.All())
            properties[key] = kind;
        return new JsonObject { ["type"] = "object", ["properties"] = properties, ["additionalProperties"] = false };
    }

    private static JsonObject Camera()
    {
        JsonObject camera = ObjectSchema();
        camera["properties"]!["size"] = Number();
        camera["properties"]!["background"] = Colour();
        return camera;
    }

    private static JsonObject Components(ComponentRegistry registry)
    {
        var properties = new JsonObject();
        foreach ((string name, Type type) in registry.Types.OrderBy(t => t.Key, StringComparer.Ordinal))
        {
            var fields = new JsonObject();
            foreach (MemberInfo m in Settable(type))
                fields[m.Name] = Of(MemberAccess.TypeOf(m));
            properties[name] = new JsonObject { ["type"] = "object", ["properties"] = fields, ["additionalProperties"] = false };
        }
        return new JsonObject { ["type"] = "object", ["properties"] = properties, ["additionalProperties"] = false };
    }

    private static IEnumerable<MemberInfo> Settable(Type type) =>
        type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m is FieldInfo or PropertyInfo)
            .Select(m => MemberAccess.Find(type, m.Name))
            .OfType<MemberInfo>()
            .DistinctBy(m => m.Name)
            .OrderBy(m => m.Name, StringComparer.Ordinal);
}
