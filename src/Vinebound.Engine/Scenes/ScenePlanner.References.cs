using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>Checking what an object's fields and buttons refer to, and laying an instance over its template.</summary>
internal sealed partial class ScenePlanner
{
    private void CheckReferences(ObjectPlan o, IReadOnlyList<ObjectPlan> roots, string file, List<string> errors)
    {
        void Error(string field, string message) => errors.Add($"{file}: object '{o.Path}': {field}: {message}");
        foreach (PendingReference r in o.References)
        {
            foreach (string path in r.Paths)
            {
                if (path.Length == 0)
                {
                    continue;
                }
                if (path.StartsWith("template:", StringComparison.Ordinal))
                {
                    if (r.ValueType != typeof(GameObject))
                    {
                        Error(r.Field, "a template can only be given to a field that holds an object");
                    }
                    CheckTemplate(path["template:".Length..], Error, r.Field);
                    continue;
                }
                ObjectPlan? target = Resolve(path, o, roots);
                if (target is null)
                {
                    Error(r.Field, $"no object '{path[1..]}'");
                }
                else if (r.ValueType.IsSubclassOf(typeof(Component)) && !target.Has(r.ValueType))
                {
                    Error(r.Field, $"object '{target.Path}' has no {r.ValueType.Name}");
                }
            }
        }
        foreach (PendingBinding b in o.Bindings)
        {
            ObjectPlan? target = Resolve(b.TargetPath, o, roots);
            Type? type = _content.Components.Find(b.ComponentName);
            int? arg = b.Argument;
            if (target is null)
            {
                Error(b.Field, $"no object '{b.TargetPath[1..]}'");
            }
            else if (type is null || !target.Has(type))
            {
                Error(b.Field, $"object '{target.Path}' has no component '{b.ComponentName}'");
            }
            else if (type.GetMethod(b.Operation, BindingFlags.Instance | BindingFlags.Public, arg is null ? Type.EmptyTypes : [typeof(int)]) is null)
            {
                Error(b.Field, $"{b.ComponentName} has no public operation {b.Operation}({(arg is null ? "" : "int")})");
            }
        }
    }

    private void CheckTemplate(string name, Action<string, string> error, string field)
    {
        if (_checkedTemplates.Contains(name))
        {
            return;
        }
        if (!_content.Exists(_content.TemplatePath(name)))
        {
            error(field, $"no template '{name}'");
            return;
        }
        _checkedTemplates.Add(name);
        var errors = new List<string>();
        PlanTemplate(name, errors);
        foreach (string e in errors)
        {
            error(field, e);
        }
    }

    /// <summary>Takes the template into the chain of the object being planned; false (and reported) when the chain has it already.</summary>
    private bool EnterTemplate(JsonElement template, Action<string, string> error)
    {
        if (template.ValueKind != JsonValueKind.String)
        {
            return true;
        }
        string name = template.GetString()!;
        if (_templateChain.Contains(name))
        {
            string loop = string.Join(" > ", _templateChain.SkipWhile(t => t != name).Append(name));
            TemplateFault(name, $"template '{name}' is made from itself ({loop})", error);
            return false;
        }
        _templateChain.Add(name);
        return true;
    }

    private void TemplateFault(string name, string message, Action<string, string> error)
    {
        if (_reportedTemplates.Add(name))
        {
            error("template", message);
        }
    }

    /// <summary>The instance laid over its template, or null (and reported) when the template cannot be had.</summary>
    private JsonElement? MergeTemplate(JsonElement template, JsonElement instance, Action<string, string> error)
    {
        string? name = template.ValueKind == JsonValueKind.String ? template.GetString() : null;
        if (name is null)
        {
            error("template", ValueReader.Expected("a template name", template).Message);
            return null;
        }
        if (!_content.Exists(_content.TemplatePath(name)))
        {
            TemplateFault(name, $"no template '{ContentPaths.Shown(name)}'", error);
            return null;
        }
        JsonObject merged;
        try
        {
            JsonElement root = _content.Json(_content.TemplatePath(name));
            merged = root.ValueKind == JsonValueKind.Object
                ? (JsonObject)JsonNode.Parse(root.GetRawText())!
                : throw new SceneDataException($"{_content.TemplatePath(name)}: expected an object, found {MemberAccess.Describe(root)}");
        }
        catch (SceneDataException e)
        {
            TemplateFault(name, e.Message, error);
            return null;
        }
        merged.Remove("id");
        // The instance's own settings go over the template's; the template's "template" (if any) stays for the next round.
        foreach (JsonProperty p in instance.EnumerateObject())
        {
            JsonNode? value = JsonNode.Parse(p.Value.GetRawText());
            if (p.Name == "components" && merged["components"] is JsonObject baseComponents && value is JsonObject overrides)
            {
                foreach ((string component, JsonNode? fields) in overrides)
                {
                    if (baseComponents[component] is JsonObject baseFields && fields is JsonObject newFields)
                    {
                        foreach ((string f, JsonNode? fv) in newFields)
                        {
                            baseFields[f] = fv?.DeepClone();
                        }
                    }
                    else
                    {
                        baseComponents[component] = fields?.DeepClone();
                    }
                }
            }
            else if (p.Name == "children" && merged["children"] is JsonArray baseChildren && value is JsonArray more)
            {
                foreach (JsonNode? c in more)
                {
                    baseChildren.Add(c?.DeepClone());
                }
            }
            else if (p.Name != "template")
            {
                merged[p.Name] = value;
            }
        }
        return JsonDocument.Parse(merged.ToJsonString()).RootElement.Clone();
    }
}
