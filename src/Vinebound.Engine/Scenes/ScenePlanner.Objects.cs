/*
 * Turns one JSON object definition into an ObjectPlan and gathers faults as lines in a shared
 * error list, so reading goes on past the first one. PlanObject counts the nesting and hands over
 * to PlanObjectAtDepth, which lays the object over its templates and passes each key of the merged
 * result to ReadProperty. That method sets plain values, calls PlanObject again for children, and
 * hands components to ReadComponent and built-in keys to the BuiltinReader. References between
 * objects are only collected here; CheckReferences resolves them once the whole tree is planned.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>Reading one object of a scene or template: its keys, built-in parts and components.</summary>
internal sealed partial class ScenePlanner
{
    /// <summary>
    /// Every nested object comes through here, so _depth equals the current level: a root entered
    /// at 0 runs at 1, its children at 2. The finally restores the count on each way out, or later
    /// siblings would seem deeper than they are.
    /// </summary>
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

    /// <summary>
    /// Returns a plan even for a faulty definition, so the caller can add it to the tree and go on
    /// with the next object.
    /// </summary>
    private ObjectPlan PlanObjectAtDepth(JsonElement def, string file, ObjectPlan? parent, List<string> errors, string? defaultId)
    {
        // The id is taken before any template is merged, so a template's id cannot become the
        // instance's. A string "id" wins, then defaultId, then "?" so that error lines still have
        // something to show.
        string id = def.ValueKind == JsonValueKind.Object && def.TryGetProperty("id", out JsonElement idEl) && idEl.ValueKind == JsonValueKind.String
            ? idEl.GetString()! : defaultId ?? "?";
        var plan = new ObjectPlan { Id = id, Name = id, Parent = parent };
        void Error(string field, string message) => errors.Add($"{file}: object '{plan.Path}': {field}: {message}");
        if (def.ValueKind != JsonValueKind.Object)
        {
            Error("(object)", "expected an object");
            return plan;
        }
        // PlanTemplate passes the template's name as defaultId, so a template's root may leave out
        // its id.
        if (defaultId is null && !def.TryGetProperty("id", out _))
        {
            Error("id", "missing");
        }
        // Levels 1 to 32 are planned and level 33 stops here, before its template is merged. The
        // loop check below cannot catch a template whose child is made from that same template,
        // because each object starts with an empty chain. _depthReported keeps this to one line
        // per planner.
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
        // Taken after TemplateFaults has had the list, so lines it adds lie before this index and
        // are not counted as the object's own.
        int firstOwnError = errors.Count;
        // A template may itself be made from a template; each level adds its settings over the one below.
        var chain = new List<string>();
        // Each round replaces def with the merged object, whose "template" key, if any, now comes
        // from the template just used. Eight merges are allowed (depth 0 to 7); a "template" still
        // present at depth 8 is an error. Leaving the loop early still lets the settings merged so
        // far be read below.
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
            // After a failed merge def still holds the same "template" key, so going round again
            // would only meet it a second time.
            if (!merged)
            {
                break;
            }
        }
        foreach (JsonProperty p in def.EnumerateObject())
        {
            ReadProperty(p, plan, file, errors, Error);
        }
        // Checked after all keys are read, because "joint" may stand before "body" in the file.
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

    /// <summary>
    /// Reads one key of the merged object into the plan. A fault is reported through error and the
    /// remaining keys are still read.
    /// </summary>
    private void ReadProperty(JsonProperty p, ObjectPlan plan, string file, List<string> errors, Action<string, string> error)
    {
        JsonElement v = p.Value;
        switch (p.Name)
        {
            // These keys are accepted but set nothing here: id and template were dealt with before
            // the merged object was read.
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
                // A negative index means no such layer. It is reported and replaced by 0, so the
                // plan does not carry an invalid index further.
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
                // The file gives only x and y; z is fixed at 1, so x 2 and y 3 become (2, 3, 1).
                plan.Scale = new Vector3(s, 1f);
                break;
            // The two guarded cases take the wrong kinds first, since EnumerateArray and
            // EnumerateObject throw on any other kind of value.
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

    /// <summary>
    /// Creates the real component and sets its plain fields at once. Fields the file leaves out
    /// keep what the constructor gave them, which CheckRequired later looks at.
    /// </summary>
    private void ReadComponent(JsonProperty c, ObjectPlan plan, Action<string, string> error)
    {
        Type? type = _content.Components.Find(c.Name);
        if (type is null)
        {
            error($"components.{c.Name}", $"unknown component{NameSuggestion.Hint(c.Name, _content.Components.Types.Keys, "'")}");
            return;
        }
        var component = (Component)Activator.CreateInstance(type)!;
        // Added before its fields are read, so a component with a faulty field is still in the
        // plan.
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
            // The try surrounds a single field, so one unreadable value costs one error line and
            // the other fields are still set.
            try
            {
                // For a list field the element type decides whether it holds references. The
                // object referred to may come later in the file and have no plan yet, so only the
                // paths are noted here.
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

    /// <summary>
    /// Reads a value of a fixed type. On a fault it reports and returns the type's default (false,
    /// 0 or null), which is why callers reading strings add a fallback with ??.
    /// </summary>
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
