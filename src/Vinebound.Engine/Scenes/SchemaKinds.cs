using System.Numerics;
using System.Text.Json.Nodes;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// The JSON-schema form of each kind of value scene data holds, by the field's declared type —
/// the same kinds the scene reader accepts.
/// </summary>
internal static class SchemaKinds
{
    public static JsonObject Number() => new() { ["type"] = "number" };
    public static JsonObject Whole() => new() { ["type"] = "integer" };
    public static JsonObject Flag() => new() { ["type"] = "boolean" };
    public static JsonObject Text() => new() { ["type"] = "string" };
    public static JsonObject Vector2() => Numbers(2, 2);
    public static JsonObject Vector3() => Numbers(2, 3);
    public static JsonObject Colour() => new() { ["type"] = "string", ["pattern"] = "^#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?$" };
    public static JsonObject Reference() => new() { ["type"] = "string", ["pattern"] = "^(@.+|template:.+)$" };
    public static JsonObject ListOf(JsonObject item) => new() { ["type"] = "array", ["items"] = item };
    public static JsonObject AnyOf(params JsonObject[] kinds) => new() { ["anyOf"] = new JsonArray(kinds) };

    /// <summary>Values named without regard to case; the schema lists the usual spellings.</summary>
    public static JsonObject OneOfNames(IEnumerable<string> names)
    {
        var all = names.SelectMany(n => new[] { n, char.ToLowerInvariant(n[0]) + n[1..], n.ToLowerInvariant() }).Distinct(StringComparer.Ordinal);
        return new JsonObject { ["type"] = "string", ["enum"] = new JsonArray(all.Select(n => (JsonNode)n).ToArray()) };
    }

    public static JsonObject Settings(params (string Name, JsonObject Kind)[] fields)
    {
        var properties = new JsonObject();
        foreach ((string name, JsonObject kind) in fields)
            properties[name] = kind;
        return new JsonObject { ["type"] = "object", ["properties"] = properties, ["additionalProperties"] = false };
    }

    /// <summary>The schema of a field of type <paramref name="t"/>; a field the reader cannot set gets "false" (never valid).</summary>
    public static JsonNode Of(Type t)
    {
        Type? element = ValueReader.ElementOf(t);
        if (element is not null)
            return new JsonObject { ["type"] = "array", ["items"] = Of(element) };
        if (ValueReader.IsReference(t))
        {
            JsonObject reference = AnyOf(Reference(), new JsonObject { ["type"] = "null" });
            reference["description"] = t == typeof(Core.GameObject) ? "an object: \"@id\", \"@id/child\" or \"template:name\""
                : t == typeof(Core.Transform) ? "an object's transform: \"@id\" or \"@id/child\""
                : $"the {t.Name} of an object: \"@id\" or \"@id/child\"";
            return reference;
        }
        Type plain = Nullable.GetUnderlyingType(t) ?? t;
        if (plain == typeof(float) || plain == typeof(double)) return Number();
        if (plain == typeof(int)) return Whole();
        if (plain == typeof(bool)) return Flag();
        if (plain == typeof(string)) return AnyOf(Text(), new JsonObject { ["type"] = "null" });
        if (plain == typeof(System.Numerics.Vector2)) return Vector2();
        if (plain == typeof(System.Numerics.Vector3)) return Vector3();
        if (plain == typeof(Color32)) return Colour();
        if (plain.IsEnum) return OneOfNames(Enum.GetNames(plain));
        if (plain == typeof(LayerMask)) return AnyOf(Text(), ListOf(Text()));
        if (plain == typeof(AudioClip) || plain == typeof(Sprite) || plain == typeof(AnimationController)) return AnyOf(Text(), new JsonObject { ["type"] = "null" });
        return false;
    }

    private static JsonObject Numbers(int min, int max) => new()
    {
        ["type"] = "array", ["items"] = Number(), ["minItems"] = min, ["maxItems"] = max,
    };
}
