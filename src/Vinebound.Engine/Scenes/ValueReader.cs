using System.Collections;
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Animation;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// Turns a scene-data value into the value of a component field, by the field's declared type.
/// Object handles (<see cref="GameObject"/>, <see cref="Core.Transform"/>, components) are written as
/// "@id", "@id/child", "@self/child" or "template:name" and resolved once every object exists.
/// </summary>
internal sealed class ValueReader(ContentLibrary content)
{
    /// <summary>
    /// The largest number a position, size, speed or time may be, in its own unit. Far beyond any
    /// level (the longest is under 500 m), and small enough that a float still tells apart two
    /// points a centimetre apart; beyond it physics and drawing lose their footing.
    /// </summary>
    public const float MaxMagnitude = 1_000_000f;

    public static bool IsReference(Type t) =>
        t == typeof(GameObject) || t == typeof(Core.Transform) || t.IsSubclassOf(typeof(Component));

    /// <summary>The element type when <paramref name="t"/> is an array or a List.</summary>
    public static Type? ElementOf(Type t) =>
        t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;

    /// <summary>Reads a plain (non-reference) value; throws <see cref="FormatException"/> with what was expected.</summary>
    public object? Read(Type type, JsonElement e)
    {
        Type? element = ElementOf(type);
        if (element is not null)
        {
            if (e.ValueKind != JsonValueKind.Array)
            {
                throw Expected("a list", e);
            }
            var items = e.EnumerateArray().Select(x => Read(element, x)).ToList();
            if (type.IsArray)
            {
                Array arr = Array.CreateInstance(element, items.Count);
                for (int i = 0; i < items.Count; i++)
                {
                    arr.SetValue(items[i], i);
                }
                return arr;
            }
            var list = (IList)Activator.CreateInstance(type)!;
            items.ForEach(x => list.Add(x));
            return list;
        }
        if (e.ValueKind == JsonValueKind.Null && !type.IsValueType)
        {
            return null;
        }
        if (type == typeof(float)) return e.ValueKind == JsonValueKind.Number ? Number(e) : throw Expected("a number", e);
        if (type == typeof(double)) return e.ValueKind == JsonValueKind.Number ? (double)Number(e) : throw Expected("a number", e);
        if (type == typeof(int)) return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i32) ? i32 : throw Expected("a whole number", e);
        if (type == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw Expected("true or false", e);
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Expected("text", e);
        if (type == typeof(Vector2)) return Vector(e, 2, 2) is { } v2 ? new Vector2(v2[0], v2[1]) : throw Expected("[x, y]", e);
        if (type == typeof(Vector3)) return Vector(e, 2, 3) is { } v3 ? new Vector3(v3[0], v3[1], v3.Length > 2 ? v3[2] : 0f) : throw Expected("[x, y] or [x, y, z]", e);
        if (type == typeof(Color32)) return e.ValueKind == JsonValueKind.String && Color32.TryParse(e.GetString()!, out Color32 c) ? c : throw Expected("a colour \"#rrggbb\"", e);
        if (type.IsEnum) return e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), true, out object? ev) && Enum.IsDefined(type, ev!) ? ev : throw Expected($"one of {string.Join(", ", Enum.GetNames(type))}", e);
        if (type == typeof(LayerMask)) return Mask(e);
        if (type == typeof(AudioClip)) return e.ValueKind == JsonValueKind.String ? Wrap(() => content.Clip(e.GetString()!)) : throw Expected("a sound file path", e);
        if (type == typeof(Sprite)) return e.ValueKind == JsonValueKind.String ? Wrap(() => content.Sprite(e.GetString()!)) : throw Expected("a sprite \"atlas/name\"", e);
        if (type == typeof(AnimationController)) return e.ValueKind == JsonValueKind.String ? Wrap(() => content.Animation(e.GetString()!)) : throw Expected("an animation file path", e);
        throw new FormatException($"fields of type {type.Name} cannot be set from scene data");
    }

    /// <summary>The reference paths of a handle value (one, or a list); throws when the value is not a reference.</summary>
    public static string[] ReferencePaths(JsonElement e, bool list)
    {
        if (list)
        {
            return e.ValueKind == JsonValueKind.Array
                ? e.EnumerateArray().Select(x => ReferencePaths(x, false)[0]).ToArray()
                : throw Expected("a list of references \"@id\"", e);
        }
        if (e.ValueKind == JsonValueKind.Null)
        {
            return [""];
        }
        string? s = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
        return s is not null && (s.StartsWith('@') || s.StartsWith("template:", StringComparison.Ordinal)) && s.Length > 1
            ? [s]
            : throw Expected("a reference \"@id\", \"@id/child\" or \"template:name\"", e);
    }

    private LayerMask Mask(JsonElement e)
    {
        IEnumerable<JsonElement> names = e.ValueKind switch
        {
            JsonValueKind.Array => e.EnumerateArray(),
            JsonValueKind.String => [e],
            _ => throw Expected("a list of layer names", e),
        };
        int bits = 0;
        foreach (JsonElement n in names)
        {
            string name = n.ValueKind == JsonValueKind.String ? n.GetString()! : throw Expected("a layer name", n);
            int layer = content.Project.Layers.NameToLayer(name);
            bits |= layer >= 0 ? 1 << layer : throw new FormatException($"unknown layer '{name}'");
        }
        return new LayerMask(bits);
    }

    private static float[]? Vector(JsonElement e, int min, int max)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() < min || e.GetArrayLength() > max)
        {
            return null;
        }
        var v = new float[e.GetArrayLength()];
        int i = 0;
        foreach (JsonElement x in e.EnumerateArray())
        {
            if (x.ValueKind != JsonValueKind.Number)
            {
                return null;
            }
            v[i++] = Number(x);
        }
        return v;
    }

    /// <summary>A number within ±<see cref="MaxMagnitude"/>; a larger one (or one a float makes infinite) is refused.</summary>
    private static float Number(JsonElement e)
    {
        float v = e.GetSingle();
        return float.IsFinite(v) && MathF.Abs(v) <= MaxMagnitude
            ? v
            : throw new FormatException($"expected a number between -{MaxMagnitude:0} and {MaxMagnitude:0}, found {e.GetRawText()}");
    }

    private static T Wrap<T>(Func<T> load)
    {
        try
        {
            return load();
        }
        catch (SceneDataException e)
        {
            throw new FormatException(e.Message);
        }
    }

    public static FormatException Expected(string what, JsonElement e) => new($"expected {what}, found {MemberAccess.Describe(e)}");
}
