using System.Text.Json;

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
}
