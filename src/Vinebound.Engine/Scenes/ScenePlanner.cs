using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Vinebound.Engine.Core;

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
    /// <summary>The deepest an object may sit among children; the shipped scenes go five deep.</summary>
    private const int MaxObjectDepth = 32;

    private readonly ContentLibrary _content;
    private readonly ValueReader _values;
    private readonly BuiltinReader _builtins;
    private readonly HashSet<string> _checkedTemplates = new(StringComparer.Ordinal);
    // Templates whose fault has been reported: every later object made from one fails quietly.
    private readonly HashSet<string> _reportedTemplates = new(StringComparer.Ordinal);
    // How deep the object being planned sits among children; a template that holds an object made
    // from itself would nest without end.
    private int _depth;
    private bool _depthReported;

    public ScenePlanner(ContentLibrary content)
    {
        _content = content;
        _values = new ValueReader(content);
        _builtins = new BuiltinReader(_values);
    }

    /// <summary>Reads and checks one scene; every fault is one line (a name that holds a line break is shown escaped).</summary>
    public ScenePlan PlanScene(string name)
    {
        ScenePlan plan = PlanSceneFile(name);
        FaultLines.Escape(plan.Errors);
        return plan;
    }

    private ScenePlan PlanSceneFile(string name)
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
        if (root.TryGetProperty("name", out JsonElement n) && (n.ValueKind != JsonValueKind.String || n.GetString() != name))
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
        HashSet<string> faulty = FaultyObjects(plan.Errors, file);
        foreach (ObjectPlan o in AllPlans(plan.Roots))
        {
            CheckReferences(o, plan.Roots, file, plan.Errors);
            if (!faulty.Contains(o.Path))
            {
                CheckRequired(o, file, plan.Errors, inScene: true);
            }
        }
        DropInheritedReferences(plan.Errors, firstReferenceError);
        return plan;
    }

    /// <summary>Plans a template's object tree (its references may only point inside it).</summary>
    public ObjectPlan PlanTemplate(string name, List<string> errors)
    {
        string file = _content.TemplatePath(name);
        JsonElement root;
        try
        {
            root = _content.Json(file);
        }
        catch (SceneDataException e)
        {
            errors.Add(e.Message);
            return new ObjectPlan { Id = name, Name = name };
        }
        ObjectPlan plan = PlanObject(root, file, null, errors, defaultId: name);
        foreach (ObjectPlan o in AllPlans([plan]))
        {
            CheckReferences(o, [], file, errors);
            CheckRequired(o, file, errors, inScene: false);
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
        ObjectPlan? current = parts[0] == "self" ? self : RootIndex.Find(roots, parts[0]);
        for (int i = 1; i < parts.Length && current is not null; i++)
        {
            current = parts[i] == ".." ? current.Parent : current.Children.FirstOrDefault(c => c.Id == parts[i]);
        }
        return current;
    }

    private ObjectPlan PlanObject(JsonElement def, string file, ObjectPlan? parent, List<string> errors, string? defaultId = null)
    {
        _depth++;
        try
        {
            return PlanObjectAtDepth(def, file, parent, errors, defaultId);
        }
        finally
        {
            _depth--;
        }
    }

    private ObjectPlan PlanObjectAtDepth(JsonElement def, string file, ObjectPlan? parent, List<string> errors, string? defaultId)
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
        if (_depth > MaxObjectDepth)
        {
            if (!_depthReported)
            {
                _depthReported = true;
                Error("children", $"objects nest deeper than {MaxObjectDepth} levels (a template that holds an object made from itself?)");
            }
            return plan;
        }
        // A template made from itself is reported where the loop closes, not as its own inherited faults.
        HashSet<string>? inherited = def.TryGetProperty("template", out JsonElement own) && own.ValueKind == JsonValueKind.String
            && own.GetString() != defaultId
            ? TemplateFaults(own.GetString()!, errors) : null;
        int firstOwnError = errors.Count;
        // A template may itself be made from a template; each level adds its settings over the one below.
        var chain = new List<string>();
        for (int depth = 0; def.TryGetProperty("template", out JsonElement template); depth++)
        {
            if (depth == MaxTemplateDepth)
            {
                Error("template", $"templates nest deeper than {MaxTemplateDepth}");
                break;
            }
            if (!EnterTemplate(template, chain, Error))
            {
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
                plan.Name = Plain<string?>(v, "name", error) ?? plan.Name;
                break;
            case "tag":
                plan.Tag = Plain<string?>(v, "tag", error) ?? "";
                if (!_content.Project.HasTag(plan.Tag))
                {
                    error("tag", $"unknown tag '{plan.Tag}'{NameSuggestion.Hint(plan.Tag, _content.Project.Tags, "'")} (add it to {ProjectSettings.FileName})");
                }
                break;
            case "layer":
                string layer = Plain<string?>(v, "layer", error) ?? "";
                plan.Layer = _content.Project.Layers.NameToLayer(layer);
                if (plan.Layer < 0)
                {
                    error("layer", $"unknown layer '{layer}'{NameSuggestion.Hint(layer, _content.Project.Layers.Names, "'")}");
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
            case "children" when v.ValueKind != JsonValueKind.Array:
                error("children", ValueReader.Expected("a list of objects", v).Message);
                break;
            case "components" when v.ValueKind != JsonValueKind.Object:
                error("components", ValueReader.Expected("an object of components", v).Message);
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
}
