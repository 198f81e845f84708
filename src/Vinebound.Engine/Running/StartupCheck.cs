using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Running;

/// <summary>
/// What a run checks before its first frame: that the scene asked for exists, and that every scene
/// of the scene list reads without a fault, so a broken level stops the start with the same lines
/// as <c>--validate</c> rather than as a button that does nothing halfway through play.
/// </summary>
public static class StartupCheck
{
    /// <summary>
    /// Checks every scene of the content in <paramref name="folder"/> on a worker thread, with a
    /// content library of its own, so a window can open meanwhile; hand the task to <see cref="Run"/>.
    /// </summary>
    public static Task<List<string>> Begin(string folder, ComponentRegistry components) =>
        Task.Run(() => SceneManager.Validate(new ContentLibrary(folder, components)));

    /// <summary>
    /// Returns the scene to start in (<paramref name="scene"/>, or the first of the scene list);
    /// throws <see cref="StartupFault"/> with one line per fault. <paramref name="begun"/> is a check
    /// of the same content already under way (see <see cref="Begin"/>); without one the check runs here.
    /// </summary>
    public static string Run(ContentLibrary content, string? scene, Task<List<string>>? begun = null)
    {
        IReadOnlyList<string> scenes = content.Project.Scenes;
        if (scenes.Count == 0)
            throw new StartupFault($"{ProjectSettings.FileName}: scenes: the scene list is empty");
        string first = scene ?? scenes[0];
        if (!scenes.Contains(first))
        {
            string hint = NameSuggestion.Hint(first, scenes, "'");
            throw new StartupFault(
                $"{ProjectSettings.FileName}: scenes: no scene named '{first}' in the scene list{hint}; the scenes are {string.Join(", ", scenes)}");
        }
        List<string> faults = begun?.GetAwaiter().GetResult() ?? SceneManager.Validate(content);
        if (faults.Count > 0)
            throw new StartupFault(faults, null);
        return first;
    }
}
