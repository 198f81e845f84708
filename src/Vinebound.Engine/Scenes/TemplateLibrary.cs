using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>Template objects by name ("template:coin" in scene data), made once per run and cloned from.</summary>
public sealed class TemplateLibrary
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    internal TemplateLibrary(Runtime runtime) => _runtime = runtime;

    public GameObject Get(string name)
    {
        if (!_templates.TryGetValue(name, out GameObject? template))
        {
            var errors = new List<string>();
            ObjectPlan plan = new ScenePlanner(_runtime.Content).PlanTemplate(name, errors);
            if (errors.Count > 0)
            {
                FaultLines.Escape(errors);
                throw new SceneDataException(errors[0]);
            }
            template = SceneBuilder.Build(_runtime, [plan], asTemplate: true)[0];
            _templates[name] = template;
        }
        return template;
    }
}
