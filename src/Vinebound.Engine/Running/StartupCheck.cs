using System.Reflection;
using Vinebound.Engine.Scenes;

namespace Vinebound.Engine.Running;

/// <summary>
/// What a run checks before its first frame: that the scene asked for exists, and that every scene
/// of the scene list reads without a fault, so a broken level stops the start with the same lines
/// as <c>--validate</c> rather than as a button that does nothing halfway through play.
/// </summary>
public static class StartupCheck
{
    /// <summary>Most threads the start-up check takes while the window opens.</summary>
    private const int MaxCheckWorkers = 4;

    /// <summary>
    /// Checks every scene of the content in <paramref name="folder"/> on a worker thread, with a
    /// content library of its own, so a window can open meanwhile; hand the task to <see cref="Run"/>.
    /// </summary>
    public static Task<List<string>> Begin(string folder, ComponentRegistry components) =>
        Task.Run(() =>
        {
            List<string> faults = ValidateSideBySide(folder, components);
            Services.StartupTimeline.Mark("every scene checked");
            return faults;
        });

    /// <summary>
    /// As <see cref="Begin(string, ComponentRegistry)"/> for the components of <paramref name="gameAssemblies"/>,
    /// except that content which passed in an earlier start with this same build, as the note in
    /// <paramref name="dataFolder"/> tells (see <see cref="CheckedContent"/>), is not checked again; a clean pass is noted there.
    /// Without a data folder every scene is checked and nothing is noted.
    /// </summary>
    public static Task<List<string>> Begin(string folder, Assembly[] gameAssemblies, string? dataFolder) =>
        Task.Run(() =>
        {
            Assembly[] code = [typeof(StartupCheck).Assembly, .. gameAssemblies];
            string? before = CheckedContent.Of(folder, code);
            if (before is not null && dataFolder is not null && CheckedContent.Noted(dataFolder, before))
            {
                Services.StartupTimeline.Mark("every scene checked before");
                return [];
            }
            List<string> faults = ValidateSideBySide(folder, new ComponentRegistry(gameAssemblies));
            Services.StartupTimeline.Mark("every scene checked");
            // A file changed while the check read it may not be the file it passed.
            if (faults.Count == 0 && before is not null && dataFolder is not null && CheckedContent.Of(folder, code) == before)
            {
                CheckedContent.Note(dataFolder, before);
            }
            return faults;
        });

    /// <summary>
    /// The same lines as <see cref="SceneManager.Validate"/>, in the same order, with the scenes shared
    /// out among a few workers (each with a content library of its own, as a library is not shared
    /// across threads), so checking every scene takes no longer than opening the window.
    /// </summary>
    private static List<string> ValidateSideBySide(string folder, ComponentRegistry components)
    {
        var first = new ContentLibrary(folder, components);
        IReadOnlyList<string> scenes = first.Project.Scenes;
        int workers = Math.Clamp(Math.Min(Environment.ProcessorCount - 2, MaxCheckWorkers), 1, Math.Max(1, scenes.Count));
        if (workers == 1)
        {
            return SceneManager.Validate(first);
        }
        var perScene = new IReadOnlyList<string>[scenes.Count];
        try
        {
            Parallel.For(0, workers, w =>
            {
                var planner = new ScenePlanner(w == 0 ? first : new ContentLibrary(folder, components));
                for (int i = w; i < scenes.Count; i += workers)
                {
                    perScene[i] = planner.PlanScene(scenes[i]).Errors;
                }
            });
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
        // A fault met by several scenes (a shared template) is told once, where the first scene meets it.
        var errors = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (IReadOnlyList<string> lines in perScene)
        {
            errors.AddRange(lines.Where(seen.Add));
        }
        return errors;
    }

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
