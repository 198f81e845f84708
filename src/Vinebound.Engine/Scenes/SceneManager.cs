using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// The scene list and the active scene. A load, by name or by build index, takes effect at the end
/// of the frame: every object goes except those kept across loads. The last request of a frame wins.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private string? _pending;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<string> SceneList => _runtime.Content.Project.Scenes;

    public string ActiveScene { get; private set; } = "";

    /// <summary>The active scene's position in the scene list.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    public bool LoadPending => _pending is not null;

    public void LoadScene(string name)
    {
        if (!SceneList.Contains(name))
        {
            _runtime.Log.Error($"scene '{name}' is not in the scene list");
            return;
        }
        _pending = name;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= SceneList.Count)
        {
            _runtime.Log.Error($"no scene at build index {buildIndex} (the scene list has {SceneList.Count})");
            return;
        }
        _pending = SceneList[buildIndex];
    }

    /// <summary>Keeps the object (and its children) when scenes change.</summary>
    public void KeepAcrossLoads(GameObject o)
    {
        Transform root = o.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        root.GameObject.Persistent = true;
    }

    /// <summary>
    /// Checks every scene of the scene list without building it; returns every fault found, one line
    /// each, in the order found, each line once (a template's fault is told once, not per scene).
    /// </summary>
    public static List<string> Validate(ContentLibrary content) => Validate(content, content.Project.Scenes);

    /// <summary>Checks the named scenes only (a tool that changed one file), as <see cref="Validate(ContentLibrary)"/> does.</summary>
    public static List<string> Validate(ContentLibrary content, IEnumerable<string> scenes)
    {
        var errors = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var planner = new ScenePlanner(content);
        foreach (string name in scenes)
        {
            errors.AddRange(planner.PlanScene(name).Errors.Where(seen.Add));
        }
        return errors;
    }

    /// <summary>
    /// Replaces the running scene at once; a broken scene file throws and leaves the running scene as it was.
    /// <paramref name="planned"/> is this scene already planned from this content, if any (another scene's or content's plan is not used).
    /// </summary>
    public void LoadNow(string name, PlannedScene? planned = null)
    {
        _runtime.MakeCurrent();
        ScenePlan plan = planned?.TakeFor(_runtime.Content, name) ?? new ScenePlanner(_runtime.Content).PlanScene(name);
        if (plan.Errors.Count > 0)
        {
            throw new SceneDataException(plan.Errors[0]);
        }
        _runtime.Objects.RemoveAllButPersistent();
        _runtime.Rendering.Background.Clear();
        _runtime.Rendering.Background.AddRange(plan.Background);
        ActiveScene = name;
        ActiveSceneIndex = IndexOf(name);
        _runtime.Events?.SceneLoaded(name, ActiveSceneIndex);
        SceneBuilder.Build(_runtime, plan.Roots, asTemplate: false);
    }

    internal void ApplyPending()
    {
        if (_pending is not { } name)
        {
            return;
        }
        _pending = null;
        try
        {
            LoadNow(name);
        }
        catch (SceneDataException e)
        {
            _runtime.Log.Error(e.Message);
        }
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < SceneList.Count; i++)
        {
            if (SceneList[i] == name)
            {
                return i;
            }
        }
        return -1;
    }
}
