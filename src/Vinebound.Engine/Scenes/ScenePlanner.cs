using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// Reads a scene (or template) file into object plans and checks it completely: unknown keys,
/// components and fields, values of the wrong kind, missing files and dangling references are
/// each reported as one line naming the file, the object and the field.
/// </summary>
internal sealed partial class ScenePlanner
{
    private static readonly string[] ObjectKeys = ["$schema", "id", "name", "tag", "layer", "active", "position", "rotation", "scale", "template", "children", "components", "persistent", .. BuiltinReader.Keys];
    private static readonly string[] SceneKeys = ["$schema", "format", "name", "camera", "background", "tilemap", "objects"];

    private const int MaxTemplateDepth = 8;

    private readonly ContentLibrary _content;
    private readonly ValueReader _values;
    private readonly BuiltinReader _builtins;
    private readonly HashSet<string> _checkedTemplates = new(StringComparer.Ordinal);

    public ScenePlanner(ContentLibrary content)
    {
        _content = content;
        _values = new ValueReader(content);
        _builtins = new BuiltinReader(_values);
    }

    public ScenePlan PlanScene(string name)
    {
        string file = _content.ScenePath(name);
        var plan = new ScenePlan { Name = name, File = file };
        JsonElement root;
        try
        {
            root = _content.Json(file);
        }
        catch (SceneDataException e)
        {
            plan.Errors.Add(e.Message);
            return plan;
        }
        void SceneError(string field, string message) => plan.Errors.Add($"{file}: {field}: {message}");
        if (root.ValueKind != JsonValueKind.Object)
        {
            SceneError("(top)", "expected an object");
            return plan;
        }
        foreach (JsonProperty p in root.EnumerateObject())
        {
            if (!SceneKeys.Contains(p.Name))
            {
                SceneError(p.Name, $"unknown setting{NameSuggestion.Hint(p.Name, SceneKeys, "'")}");
            }
        }
        if (!root.TryGetProperty("format", out JsonElement format) || format.ValueKind != JsonValueKind.Number || format.GetInt32() != 1)
        {
            SceneError("format", "expected 1");
        }
        if (root.TryGetProperty("name", out JsonElement n) && n.GetString() != name)
        {
            SceneError("name", $"expected \"{name}\" (the file's name)");
        }
        if (root.TryGetProperty("background", out JsonElement bg))
        {
            PlanBackground(bg, plan, SceneError);
        }
        if (root.TryGetProperty("tilemap", out JsonElement tm))
        {
            ObjectPlan? map = TilemapPlanner.Plan(tm, _content, (f, m) => SceneError($"tilemap.{f}", m));
            if (map is not null)
            {
                plan.Roots.Add(map);
            }
        }
        if (root.TryGetProperty("camera", out JsonElement cam))
        {
            plan.Roots.Add(PlanObject(CameraObject(cam), file, null, plan.Errors));
        }
        if (root.TryGetProperty("objects", out JsonElement objects) && objects.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement o in objects.EnumerateArray())
            {
                plan.Roots.Add(PlanObject(o, file, null, plan.Errors));
            }
        }
        else
        {
            SceneError("objects", "expected a list of objects");
        }
        CheckIds(plan.Roots, file, plan.Errors);
        int firstReferenceError = plan.Errors.Count;
        foreach (ObjectPlan o in AllPlans(plan.Roots))
        {
            CheckReferences(o, plan.Roots, file, plan.Errors);
        }
        DropInheritedReferences(plan.Errors, firstReferenceError);
        return plan;
    }

    /// <summary>Plans a template's object tree (its references may only point inside it).</summary>
    public ObjectPlan PlanTemplate(string name, List<string> errors)
    {
        string file = _content.TemplatePath(name);
        JsonElement root = _content.Json(file);
        ObjectPlan plan = PlanObject(root, file, null, errors, defaultId: name);
        foreach (ObjectPlan o in AllPlans([plan]))
        {
            CheckReferences(o, [], file, errors);
        }
        return plan;
    }

    public static IEnumerable<ObjectPlan> AllPlans(IEnumerable<ObjectPlan> roots)
    {
        foreach (ObjectPlan r in roots)
        {
            yield return r;
            foreach (ObjectPlan c in AllPlans(r.Children))
            {
                yield return c;
            }
        }
    }

    /// <summary>
    /// Finds the plan a reference names: "@self", "@self/a/b", "@id", "@id/a/b"; ".." steps up to the
    /// parent, so a template's children can name each other ("@self/../b").
    /// </summary>
    public static ObjectPlan? Resolve(string path, ObjectPlan self, IReadOnlyList<ObjectPlan> roots)
    {
        string[] parts = path[1..].Split('/');
        ObjectPlan? current = parts[0] == "self" ? self : roots.FirstOrDefault(r => r.Id == parts[0]);
        for (int i = 1; i < parts.Length && current is not null; i++)
        {
            current = parts[i] == ".." ? current.Parent : current.Children.FirstOrDefault(c => c.Id == parts[i]);
        }
        return current;
    }

    private ObjectPlan PlanObject(JsonElement def, string file, ObjectPlan? parent, List<string> errors, string? defaultId = null)
    {
        string id = def.ValueKind == JsonValueKind.Object && def.TryGetProperty("id", out JsonElement idEl) && idEl.ValueKind == JsonValueKind.String
            ? idEl.GetString()! : defaultId ?? "?";
        var plan = new ObjectPlan { Id = id, Name = id, Parent = parent };
        void Error(string field, string message) => errors.Add($"{file}: object '{plan.Path}': {field}: {message}");
        if (def.ValueKind != JsonValueKind.Object)
        {
            Error("(object)", "expected an object");
            return plan;
        }
        if (defaultId is null && !def.TryGetProperty("id", out _))
        {
            Error("id", "missing");
        }
        HashSet<string>? inherited = def.TryGetProperty("template", out JsonElement own) && own.ValueKind == JsonValueKind.String
            ? TemplateFaults(own.GetString()!, errors) : null;
        int firstOwnError = errors.Count;
        // A template may itself be made from a template; each level adds its settings over the one below.
        for (int depth = 0; def.TryGetProperty("template", out JsonElement template); depth++)
        {
            if (depth == MaxTemplateDepth)
            {
                Error("template", $"templates nest deeper than {MaxTemplateDepth} (a template that uses itself?)");
                break;
            }
            def = MergeTemplate(template, def, Error, out bool merged);
            if (!merged)
            {
                break;
            }
        }
        foreach (JsonProperty p in def.EnumerateObject())
        {
            ReadProperty(p, plan, file, errors, Error);
        }
        if (plan.Has(typeof(Physics.HingeJoint)) && !plan.Has(typeof(Physics.Rigidbody)))
        {
            Error("joint", "a joint needs a \"body\" on the same object");
        }
        if (inherited is { Count: > 0 })
        {
            DropInherited(errors, firstOwnError, $"{file}: object '{plan.Path}", inherited);
            _instances.Add(($"{file}: object '{plan.Path}", inherited));
        }
        return plan;
    }

    private void ReadProperty(JsonProperty p, ObjectPlan plan, string file, List<string> errors, Action<string, string> error)
    {
        JsonElement v = p.Value;
        switch (p.Name)
        {
            case "id" or "template" or "$schema":
                break;
            case "name":
                plan.Name = v.GetString() ?? plan.Name;
                break;
            case "tag":
                plan.Tag = v.GetString() ?? "";
                if (!_content.Project.HasTag(plan.Tag))
                {
                    error("tag", $"unknown tag '{plan.Tag}'{NameSuggestion.Hint(plan.Tag, _content.Project.Tags, "'")} (add it to {ProjectSettings.FileName})");
                }
                break;
            case "layer":
                plan.Layer = _content.Project.Layers.NameToLayer(v.GetString() ?? "");
                if (plan.Layer < 0)
                {
                    error("layer", $"unknown layer '{v.GetString()}'{NameSuggestion.Hint(v.GetString() ?? "", _content.Project.Layers.Names, "'")}");
                    plan.Layer = 0;
                }
                break;
            case "active": plan.Active = Plain<bool>(v, "active", error); break;
            case "persistent": plan.Persistent = Plain<bool>(v, "persistent", error); break;
            case "position": plan.Position = Plain<Vector3>(v, "position", error); break;
            case "rotation": plan.Rotation = Plain<float>(v, "rotation", error); break;
            case "scale":
                Vector2 s = Plain<Vector2>(v, "scale", error);
                plan.Scale = new Vector3(s, 1f);
                break;
            case "children":
                foreach (JsonElement c in v.EnumerateArray())
                {
                    plan.Children.Add(PlanObject(c, file, plan, errors));
                }
                break;
            case "components":
                foreach (JsonProperty c in v.EnumerateObject())
                {
                    ReadComponent(c, plan, error);
                }
                break;
            default:
                if (BuiltinReader.Keys.Contains(p.Name))
                {
                    _builtins.Read(p.Name, v, plan, error);
                }
                else
                {
                    error(p.Name, $"unknown setting{NameSuggestion.Hint(p.Name, ObjectKeys, "'")}");
                }
                break;
        }
    }

    private void ReadComponent(JsonProperty c, ObjectPlan plan, Action<string, string> error)
    {
        Type? type = _content.Components.Find(c.Name);
        if (type is null)
        {
            error($"components.{c.Name}", $"unknown component{NameSuggestion.Hint(c.Name, _content.Components.Types.Keys, "'")}");
            return;
        }
        var component = (Component)Activator.CreateInstance(type)!;
        plan.Components.Add(component);
        if (c.Value.ValueKind != JsonValueKind.Object)
        {
            error($"components.{c.Name}", "expected an object of fields");
            return;
        }
        foreach (JsonProperty f in c.Value.EnumerateObject())
        {
            string field = $"{c.Name}.{f.Name}";
            MemberInfo? member = MemberAccess.Find(type, f.Name);
            if (member is null)
            {
                error(field, $"unknown field{NameSuggestion.Hint(f.Name, SettableNames(type), "'")}");
                continue;
            }
            Type t = MemberAccess.TypeOf(member);
            Type? element = ValueReader.ElementOf(t);
            try
            {
                if (ValueReader.IsReference(element ?? t))
                {
                    string[] paths = ValueReader.ReferencePaths(f.Value, element is not null);
                    plan.References.Add(new PendingReference(component, member, element ?? t, element is not null, t, paths, field));
                }
                else
                {
                    MemberAccess.Set(member, component, _values.Read(t, f.Value));
                }
            }
            catch (FormatException e)
            {
                error(field, e.Message);
            }
        }
    }

    private T Plain<T>(JsonElement v, string field, Action<string, string> error)
    {
        try
        {
            return (T)_values.Read(typeof(T), v)!;
        }
        catch (FormatException e)
        {
            error(field, e.Message);
            return default!;
        }
    }

    private void PlanBackground(JsonElement bg, ScenePlan plan, Action<string, string> error)
    {
        int i = 0;
        foreach (JsonElement layer in bg.ValueKind == JsonValueKind.Array ? bg.EnumerateArray() : Enumerable.Empty<JsonElement>())
        {
            string field = $"background[{i++}]";
            string? texture = layer.TryGetProperty("texture", out JsonElement t) ? t.GetString() : null;
            if (texture is null || !PngSize.TryRead(Path.Combine(_content.Root, texture), out int w, out int h))
            {
                error(field, $"expected \"texture\" naming a PNG picture, found '{texture}'");
                continue;
            }
            float Num(string key, float fallback) => layer.TryGetProperty(key, out JsonElement e) && e.ValueKind == JsonValueKind.Number ? e.GetSingle() : fallback;
            plan.Background.Add(new ParallaxLayer(_content.Assets.IdOf(texture), w, h, Num("factor", 0f), Num("scale", 2f), Num("y", 0f)));
        }
    }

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
