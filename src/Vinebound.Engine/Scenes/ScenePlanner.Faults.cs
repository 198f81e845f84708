using System.Reflection;
using System.Text.Json;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// Keeping the fault list to one line per fault: a fault inside a template is reported once, against
/// the template's file, not again for every object made from it; and names that are not found come
/// with the nearest known one.
/// </summary>
internal sealed partial class ScenePlanner
{
    // Per template: its faults as they read after "object 'ROOT" — the same text an instance's line has after "object 'INSTANCE".
    private readonly Dictionary<string, HashSet<string>> _templateFaults = new(StringComparer.Ordinal);
    private string[]? _templateNames;

    // The objects of the scene being planned that were made from a template with faults: their message prefix and those faults.
    private readonly List<(string Prefix, HashSet<string> Faults)> _instances = [];

    /// <summary>
    /// The faults of template <paramref name="name"/> read on its own. The first time, they are added
    /// to <paramref name="errors"/> as lines naming the template's file.
    /// </summary>
    private HashSet<string> TemplateFaults(string name, List<string> errors)
    {
        if (_templateFaults.TryGetValue(name, out HashSet<string>? known))
        {
            return known;
        }
        var faults = new HashSet<string>(StringComparer.Ordinal);
        // Registered before planning, so a template that uses itself ends here instead of looping.
        _templateFaults[name] = faults;
        string file = _content.TemplatePath(name);
        if (!_content.Exists(file))
        {
            return faults;
        }
        JsonElement root;
        try
        {
            root = _content.Json(file);
        }
        catch (SceneDataException)
        {
            return faults;
        }
        var lines = new List<string>();
        ObjectPlan plan = PlanObject(root, file, null, lines, defaultId: name);
        // References inside the template's own tree read the same in every copy; those to the scene are each copy's own.
        foreach (ObjectPlan o in AllPlans([plan]))
        {
            CheckReferences(o, [], file, lines, selfOnly: true);
        }
        string prefix = $"{file}: object '{plan.Path}";
        foreach (string line in lines)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                faults.Add(line[prefix.Length..]);
            }
        }
        errors.AddRange(lines);
        if (lines.Count > 0)
        {
            _reportedTemplates.Add(name);
        }
        return faults;
    }

    /// <summary>Removes the reference faults, from <paramref name="from"/> on, that the objects' templates already reported.</summary>
    private void DropInheritedReferences(List<string> errors, int from)
    {
        foreach ((string prefix, HashSet<string> faults) in _instances)
        {
            DropInherited(errors, from, prefix, faults);
        }
        _instances.Clear();
    }

    /// <summary>Removes, from <paramref name="errors"/>[<paramref name="from"/>..], the lines about this object that its template already reported.</summary>
    private static void DropInherited(List<string> errors, int from, string prefix, HashSet<string> inherited)
    {
        for (int i = errors.Count - 1; i >= from; i--)
        {
            string line = errors[i];
            if (line.StartsWith(prefix, StringComparison.Ordinal) && inherited.Contains(line[prefix.Length..]))
            {
                errors.RemoveAt(i);
            }
        }
    }

    /// <summary>" (did you mean '@a/b'?)" for a reference that names no object, from the objects where the path stops matching.</summary>
    private static string ObjectHint(string path, ObjectPlan self, IReadOnlyList<ObjectPlan> roots)
    {
        string[] parts = path[1..].Split('/');
        IEnumerable<string> candidates = roots.Select(r => r.Id).Append("self");
        ObjectPlan? current = null;
        for (int i = 0; i < parts.Length; i++)
        {
            ObjectPlan? next = i == 0
                ? (parts[0] == "self" ? self : roots.FirstOrDefault(r => r.Id == parts[0]))
                : parts[i] == ".." ? current!.Parent : current!.Children.FirstOrDefault(c => c.Id == parts[i]);
            if (next is null)
            {
                if (i > 0)
                {
                    candidates = current!.Children.Select(c => c.Id);
                }
                string? near = NameSuggestion.Nearest(parts[i], candidates);
                return near is null ? "" : $" (did you mean '@{string.Join('/', parts[..i].Append(near).Concat(parts[(i + 1)..]))}'?)";
            }
            current = next;
        }
        return "";
    }

    private string[] TemplateNames()
    {
        if (_templateNames is null)
        {
            string folder = Path.Combine(_content.Root, ContentLibrary.TemplatesFolder);
            _templateNames = Directory.Exists(folder)
                ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToArray()
                : [];
        }
        return _templateNames;
    }

    private static IEnumerable<string> SettableNames(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => f.Name)
            .Concat(type.GetProperties(BindingFlags.Instance | BindingFlags.Public).Select(p => p.Name))
            .Where(n => MemberAccess.Find(type, n) is not null);
}
