/*
 * Resolves the references and button bindings collected while planning, and merges template JSON
 * under an instance's JSON. CheckReferences needs the finished tree, since a path may lead to any
 * object in it; a "template:" path goes to CheckTemplate, which plans that template and so checks
 * its references in turn. EnterTemplate and MergeTemplate serve the loop in PlanObjectAtDepth,
 * called in that order for each level of template. Two sets shared across the planner limit
 * repeats: _checkedTemplates for templates already planned through a reference, _reportedTemplates
 * for those whose fault has been told.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>Checking what an object's fields and buttons refer to, and laying an instance over its template.</summary>
internal sealed partial class ScenePlanner
{
    /// <summary>Checks what <paramref name="o"/> refers to; <paramref name="selfOnly"/> checks only the references inside its own tree ("@self...").</summary>
    private void CheckReferences(ObjectPlan o, IReadOnlyList<ObjectPlan> roots, string file, List<string> errors, bool selfOnly = false)
    {
        void Error(string field, string message) => errors.Add($"{file}: object '{o.Path}': {field}: {message}");
        foreach (PendingReference r in o.References)
        {
            foreach (string path in r.Paths)
            {
                // An empty path is a reference left unset, which CheckRequired judges. It must be
                // skipped before Resolve, which cuts off the first character and would throw on an
                // empty string.
                if (path.Length == 0 || (selfOnly && !path.StartsWith("@self", StringComparison.Ordinal)))
                {
                    continue;
                }
                // Tested before Resolve, which takes the first character for "@" and would search
                // for an object called "emplate:...".
                if (path.StartsWith("template:", StringComparison.Ordinal))
                {
                    if (r.ValueType != typeof(GameObject))
                    {
                        Error(r.Field, "a template can only be given to a field that holds an object");
                    }
                    CheckTemplate(path["template:".Length..], Error, r.Field, errors);
                    continue;
                }
                ObjectPlan? target = Resolve(path, o, roots);
                if (target is null)
                {
                    Error(r.Field, $"no object '{path[1..]}'{ObjectHint(path, o, roots)}");
                }
                else if (r.ValueType.IsSubclassOf(typeof(Component)) && !target.Has(r.ValueType))
                {
                    Error(r.Field, $"object '{target.Path}' has no {r.ValueType.Name}");
                }
            }
        }
        // The tests for a binding run from object to component to method, each relying on the one
        // before, and stop at the first fault, so a binding gives at most one line.
        foreach (PendingBinding b in o.Bindings.Where(b => !selfOnly || b.TargetPath.StartsWith("@self", StringComparison.Ordinal)))
        {
            ObjectPlan? target = Resolve(b.TargetPath, o, roots);
            Type? type = _content.Components.Find(b.ComponentName);
            int? arg = b.Argument;
            if (target is null)
            {
                Error(b.Field, $"no object '{b.TargetPath[1..]}'{ObjectHint(b.TargetPath, o, roots)}");
            }
            else if (type is null)
            {
                Error(b.Field, $"no component '{b.ComponentName}'{NameSuggestion.Hint(b.ComponentName, target.Components.Select(c => c.GetType().Name), "'")}");
            }
            else if (!target.Has(type))
            {
                Error(b.Field, $"object '{target.Path}' has no component '{b.ComponentName}'");
            }
            else if (type.GetMethod(b.Operation, BindingFlags.Instance | BindingFlags.Public, arg is null ? Type.EmptyTypes : [typeof(int)]) is null)
            {
                Error(b.Field, $"{b.ComponentName} has no public operation {b.Operation}({(arg is null ? "" : "int")})");
            }
        }
    }

    /// <summary>
    /// Plans a template named by a reference field, adding its faults to the same list. A missing
    /// template is not remembered, so each field that names it gets its own line.
    /// </summary>
    private void CheckTemplate(string name, Action<string, string> error, string field, List<string> errors)
    {
        if (_checkedTemplates.Contains(name))
        {
            return;
        }
        if (!_content.Exists(_content.TemplatePath(name)))
        {
            error(field, $"no template '{name}'{NameSuggestion.Hint(name, TemplateNames(), "'")}");
            return;
        }
        // Added before planning, because PlanTemplate checks the template's own references and can
        // come back here with the same name. Adding it afterwards would let a template that refers
        // to itself recurse without end.
        _checkedTemplates.Add(name);
        // The template's own faults name its own file; they are not this field's.
        PlanTemplate(name, errors);
    }

    /// <summary>Takes the template into the chain one object is made from; false (and reported) when the chain has it already.</summary>
    private bool EnterTemplate(JsonElement template, List<string> chain, Action<string, string> error)
    {
        // A value that is not a string passes here so that MergeTemplate can report its kind and
        // end the loop.
        if (template.ValueKind != JsonValueKind.String)
        {
            return true;
        }
        string name = template.GetString()!;
        if (chain.Contains(name))
        {
            // The message starts at the first use of the repeated name: with the chain x, a, b and
            // a met again, it shows "a > b > a".
            string loop = string.Join(" > ", chain.SkipWhile(t => t != name).Append(name));
            TemplateFault(name, $"template '{name}' is made from itself ({loop})", error);
            return false;
        }
        chain.Add(name);
        return true;
    }

    // A template that cannot be had is told once; every later object made from it fails quietly.
    private void TemplateFault(string name, string message, Action<string, string> error)
    {
        if (_reportedTemplates.Add(name))
        {
            error("template", message);
        }
    }

    /// <summary>The instance laid over its template; when the template cannot be read, the instance as it is and <paramref name="merged"/> false.</summary>
    private JsonElement MergeTemplate(JsonElement template, JsonElement instance, Action<string, string> error, out bool merged)
    {
        merged = false;
        string? name = template.ValueKind == JsonValueKind.String ? template.GetString() : null;
        if (name is null)
        {
            error("template", ValueReader.Expected("a template name", template).Message);
            return instance;
        }
        if (!_content.Exists(_content.TemplatePath(name)))
        {
            TemplateFault(name, $"no template '{ContentPaths.Shown(name)}'{NameSuggestion.Hint(name, TemplateNames(), "'")}", error);
            return instance;
        }
        JsonObject result;
        try
        {
            JsonElement root = _content.Json(_content.TemplatePath(name));
            // Parsing the raw text gives a separate tree that can be edited, as JsonElement is
            // read-only. A root that is not an object is thrown as SceneDataException so that it
            // takes the same way out as an unreadable file.
            result = root.ValueKind == JsonValueKind.Object
                ? (JsonObject)JsonNode.Parse(root.GetRawText())!
                : throw new SceneDataException($"{_content.TemplatePath(name)}: expected an object, found {MemberAccess.Describe(root)}");
        }
        catch (SceneDataException e)
        {
            TemplateFault(name, e.Message, error);
            return instance;
        }
        // The id belongs to the instance; if it has one, the loop below copies it in.
        result.Remove("id");
        // The instance's own settings go over the template's; the template's "template" (if any) stays for the next round.
        foreach (JsonProperty p in instance.EnumerateObject())
        {
            JsonNode? value = JsonNode.Parse(p.Value.GetRawText());
            // Components merge field by field: a template's Mover {speed: 1, range: 4} under an
            // instance's Mover {speed: 2} gives {speed: 2, range: 4}. If either side of a
            // component is not an object, null included, the instance's entry replaces the
            // template's whole.
            if (p.Name == "components" && result["components"] is JsonObject baseComponents && value is JsonObject overrides)
            {
                foreach ((string component, JsonNode? fields) in overrides)
                {
                    if (baseComponents[component] is JsonObject baseFields && fields is JsonObject newFields)
                    {
                        foreach ((string f, JsonNode? fv) in newFields)
                        {
                            // A JsonNode can have only one parent, and fv still belongs to value,
                            // so assigning it without DeepClone would throw.
                            baseFields[f] = fv?.DeepClone();
                        }
                    }
                    else
                    {
                        baseComponents[component] = fields?.DeepClone();
                    }
                }
            }
            else if (p.Name == "children" && result["children"] is JsonArray baseChildren && value is JsonArray more)
            {
                foreach (JsonNode? c in more)
                {
                    baseChildren.Add(c?.DeepClone());
                }
            }
            else if (p.Name != "template")
            {
                result[p.Name] = value;
            }
        }
        merged = true;
        // The planning loop works on JsonElement, so the tree is written out and parsed again.
        // Clone makes the result independent of the JsonDocument, which is not kept.
        return JsonDocument.Parse(result.ToJsonString()).RootElement.Clone();
    }
}
