/*
 * Handles the parts of a scene that are not plain object definitions. PlanBackground turns the
 * picture layers straight into ParallaxLayer entries on the plan, while CameraObject only rewrites
 * the camera's JSON so that PlanObject can read it like any other object. CheckIds runs after the
 * tilemap, camera and objects have all joined the roots, so it compares ids across the three.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Scenes;

/// <summary>The parts of a scene file besides its objects: the background layers, the camera, and ids that must differ.</summary>
internal sealed partial class ScenePlanner
{
    private void PlanBackground(JsonElement bg, ScenePlan plan, Action<string, string> error)
    {
        int i = 0;
        foreach (JsonElement layer in bg.ValueKind == JsonValueKind.Array ? bg.EnumerateArray() : Enumerable.Empty<JsonElement>())
        {
            // The index goes up for faulty layers too, so the number in a message is the layer's
            // zero-based place in the file.
            string field = $"background[{i++}]";
            string? texture = layer.ValueKind == JsonValueKind.Object && layer.TryGetProperty("texture", out JsonElement t) && t.ValueKind == JsonValueKind.String
                ? t.GetString() : null;
            if (texture is not null && ContentPaths.Fault(texture) is { } fault)
            {
                error($"{field}.texture", $"picture path {fault}");
                continue;
            }
            // The size comes from the PNG itself, so a picture that cannot be read is left out of
            // the plan.
            if (texture is null || !PngSize.TryRead(Path.Combine(_content.Root, texture), out int w, out int h))
            {
                error(field, $"expected \"texture\" naming a PNG picture, found '{texture}'");
                continue;
            }
            // A missing key or a value that is not a number gives the fallback without an error.
            // TryGetProperty needs an object, which a non-null texture has already proved layer to
            // be.
            float Num(string key, float fallback) => layer.TryGetProperty(key, out JsonElement e) && e.ValueKind == JsonValueKind.Number ? e.GetSingle() : fallback;
            plan.Background.Add(new ParallaxLayer(_content.Assets.IdOf(texture), w, h, Num("factor", 0f), Num("scale", 2f), Num("y", 0f)));
        }
    }

    /// <summary>
    /// Moves "size" and "background" into a "camera" part and leaves other keys on the object:
    /// {size: 5, tag: T} becomes {id: mainCamera, camera: {size: 5}, tag: T}. An "id" in the
    /// scene's camera replaces the default one.
    /// </summary>
    private static JsonElement CameraObject(JsonElement cam)
    {
        var o = new JsonObject { ["id"] = "mainCamera", ["camera"] = new JsonObject() };
        foreach (JsonProperty p in cam.EnumerateObject())
        {
            if (p.Name is "size" or "background")
            {
                o["camera"]![p.Name] = JsonNode.Parse(p.Value.GetRawText());
            }
            else
            {
                o[p.Name] = JsonNode.Parse(p.Value.GetRawText());
            }
        }
        return JsonDocument.Parse(o.ToJsonString()).RootElement.Clone();
    }

    /// <summary>
    /// Ids need to differ only among siblings, so each call starts a new set and two parents may
    /// each have a child "door". Resolve takes the first child whose id matches, so a path could
    /// not reach a second one.
    /// </summary>
    private static void CheckIds(List<ObjectPlan> siblings, string file, List<string> errors)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (ObjectPlan o in siblings)
        {
            if (!seen.Add(o.Id))
            {
                errors.Add($"{file}: object '{o.Path}': id: another object has the same id");
            }
            CheckIds(o.Children, file, errors);
        }
    }
}
