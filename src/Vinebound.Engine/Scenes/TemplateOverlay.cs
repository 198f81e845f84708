using System.Buffers;
using System.Text.Json;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// An object made from a template: the template's settings with the object's own laid over them,
/// written straight from the parsed files. A setting the object gives takes the template's place
/// (or comes after the template's, when the template has none); components are laid over field by
/// field, children are added after the template's own; the template's "id" is dropped and its
/// "template" (the next one down) kept.
/// </summary>
internal static class TemplateOverlay
{
    public static JsonElement Lay(JsonElement template, JsonElement instance)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (JsonProperty t in template.EnumerateObject())
            {
                if (t.NameEquals("id"))
                {
                    continue;
                }
                if (t.NameEquals("template") || !instance.TryGetProperty(t.Name, out JsonElement own))
                {
                    t.WriteTo(w);
                    continue;
                }
                w.WritePropertyName(t.Name);
                if (t.NameEquals("components") && t.Value.ValueKind == JsonValueKind.Object && own.ValueKind == JsonValueKind.Object)
                {
                    Over(w, t.Value, own, component: true);
                }
                else if (t.NameEquals("children") && t.Value.ValueKind == JsonValueKind.Array && own.ValueKind == JsonValueKind.Array)
                {
                    w.WriteStartArray();
                    Items(w, t.Value);
                    Items(w, own);
                    w.WriteEndArray();
                }
                else
                {
                    own.WriteTo(w);
                }
            }
            foreach (JsonProperty p in instance.EnumerateObject())
            {
                if (!p.NameEquals("template") && (p.NameEquals("id") || !template.TryGetProperty(p.Name, out _)))
                {
                    p.WriteTo(w);
                }
            }
            w.WriteEndObject();
        }
        return JsonElement.Parse(buffer.WrittenSpan);
    }

    /// <summary>
    /// One object's keys over another's, in the lower one's order and the upper one's new keys after;
    /// for the components object, a component both give has its fields laid over in the same way.
    /// </summary>
    private static void Over(Utf8JsonWriter w, JsonElement lower, JsonElement upper, bool component)
    {
        w.WriteStartObject();
        foreach (JsonProperty l in lower.EnumerateObject())
        {
            if (!upper.TryGetProperty(l.Name, out JsonElement u))
            {
                l.WriteTo(w);
            }
            else if (component && l.Value.ValueKind == JsonValueKind.Object && u.ValueKind == JsonValueKind.Object)
            {
                w.WritePropertyName(l.Name);
                Over(w, l.Value, u, component: false);
            }
            else
            {
                w.WritePropertyName(l.Name);
                u.WriteTo(w);
            }
        }
        foreach (JsonProperty u in upper.EnumerateObject())
        {
            if (!lower.TryGetProperty(u.Name, out _))
            {
                u.WriteTo(w);
            }
        }
        w.WriteEndObject();
    }

    private static void Items(Utf8JsonWriter w, JsonElement array)
    {
        foreach (JsonElement item in array.EnumerateArray())
        {
            item.WriteTo(w);
        }
    }
}
