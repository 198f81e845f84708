namespace Vinebound.Engine.Scenes;

/// <summary>
/// A scene file read and checked ahead of its load, on another thread (while the window opens), so
/// the load itself only builds it. A plan holds the components it will put in the game, so it is
/// used once, and only by a load of the same scene from the same content library.
/// </summary>
public sealed class PlannedScene
{
    private readonly ContentLibrary _content;
    private ScenePlan? _plan;

    private PlannedScene(ContentLibrary content, ScenePlan plan)
    {
        _content = content;
        _plan = plan;
        Name = plan.Name;
    }

    /// <summary>The scene planned.</summary>
    public string Name { get; }

    /// <summary>Plans <paramref name="name"/> from <paramref name="content"/>; a fault in the file is kept in the plan and met by the load.</summary>
    public static PlannedScene Plan(ContentLibrary content, string name) => new(content, new ScenePlanner(content).PlanScene(name));

    /// <summary>The plan, once, when it is for <paramref name="name"/> of <paramref name="content"/>; otherwise null, and the load plans afresh.</summary>
    internal ScenePlan? TakeFor(ContentLibrary content, string name)
    {
        if (!ReferenceEquals(content, _content) || name != Name)
        {
            return null;
        }
        return Interlocked.Exchange(ref _plan, null);
    }
}
