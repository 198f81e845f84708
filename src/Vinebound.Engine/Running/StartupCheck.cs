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
    /// Returns the scene to start in (<paramref name="scene"/>, or the first of the scene list);
    /// throws <see cref="StartupFault"/> with one line per fault.
    /// </summary>
    public static string Run(ContentLibrary content, string? scene)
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
        List<string> faults = SceneManager.Validate(content);
        if (faults.Count > 0)
            throw new StartupFault(faults, null);
        return first;
    }
}
