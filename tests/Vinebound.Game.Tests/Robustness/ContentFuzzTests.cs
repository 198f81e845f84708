using System.Text.RegularExpressions;
using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Xunit.Abstractions;

namespace Vinebound.Game.Tests.Robustness;

/// <summary>
/// Seeded damage to the shipped scenes, templates and project settings: each damaged content
/// folder is either accepted, and then loads and plays, or refused with clear one-line faults.
/// Anything else (an exception that is not the checker's own) is a fault of the game.
/// VINEBOUND_CONTENT_FUZZ_MUTATIONS and VINEBOUND_CONTENT_FUZZ_SEED run other and more cases than CI does.
/// </summary>
public sealed partial class ContentFuzzTests(ITestOutputHelper output)
{
    private const int DefaultMutations = 2000;
    private const int DefaultFirstSeed = 20261224;
    /// <summary>Frames an accepted scene is played for, to show it also runs.</summary>
    private const int PlayFrames = 20;

    [Fact]
    public void Damaged_content_is_accepted_and_plays_or_is_refused_with_one_line_per_fault()
    {
        int mutations = Setting("VINEBOUND_CONTENT_FUZZ_MUTATIONS", DefaultMutations);
        int firstSeed = Setting("VINEBOUND_CONTENT_FUZZ_SEED", DefaultFirstSeed);
        string root = LinkedContent.Copy();
        var registry = new ComponentRegistry(GameAssembly.Assembly);
        string[] files = [.. Directory.GetFiles(Path.Combine(root, "scenes"), "*.json"), .. Directory.GetFiles(Path.Combine(root, "templates"), "*.json"), Path.Combine(root, ProjectSettings.FileName)];
        Dictionary<string, string> sceneOf = ScenesToCheck(root, files);
        int accepted = 0, refused = 0;
        var others = new List<string>();

        for (int i = 0; i < mutations; i++)
        {
            int seed = firstSeed + i;
            var random = new Random(seed);
            string file = files[random.Next(files.Length)];
            byte[] original = File.ReadAllBytes(file);
            (byte[] damaged, string what) = new ContentMutator(random).Mutate(original, Path.GetFileNameWithoutExtension(file));
            File.WriteAllBytes(file, damaged);
            string described = ContentMutator.Describe(seed, Path.GetRelativePath(root, file), what);
            try
            {
                switch (Outcome(root, registry, sceneOf[file]))
                {
                    case null: accepted++; break;
                    case "": refused++; break;
                    case { } fault: others.Add($"{described}: {fault}"); break;
                }
            }
            finally
            {
                File.WriteAllBytes(file, original);
            }
        }

        RobustnessReport.Print(output, "content-fuzz", $"content fuzz: {mutations} mutations tried, {accepted} accepted, {refused} refused with a clear error, {others.Count} other outcomes");
        Assert.True(others.Count == 0, string.Join("\n", others.Take(20)));
        // A few seeds replayed on their own may all end one way; a run of the usual size must see both.
        Assert.True(mutations < 100 || (accepted > 0 && refused > 0), "the mutations should both keep and break content");
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), System.Globalization.CultureInfo.InvariantCulture, out int v) ? v : fallback;

    /// <summary>Null when accepted and played, "" when refused with clear lines, else what went wrong.</summary>
    private static string? Outcome(string root, ComponentRegistry registry, string scene)
    {
        List<string> faults;
        ContentLibrary content;
        try
        {
            content = new ContentLibrary(root, registry);
            faults = SceneManager.Validate(content, [scene]);
        }
        catch (SceneDataException e)
        {
            faults = [e.Message];
            content = null!;
        }
        catch (Exception e)
        {
            return $"checking threw {e.GetType().Name}: {e.Message} {WhereThrown(e)}";
        }
        if (faults.Count > 0)
        {
            string? unclear = faults.FirstOrDefault(f => f.Length == 0 || f.Contains('\n') || f.Contains('\r'));
            return unclear is null ? "" : $"a fault is not one clear line: \"{unclear}\"";
        }
        try
        {
            var log = new RecordingLog();
            var runtime = new Runtime(content, Backends.Null(), IntStore.InMemory(), log) { Drawing = false };
            runtime.Scenes.LoadNow(scene);
            for (int f = 0; f < PlayFrames; f++)
            {
                runtime.Frame(GameTime.FixedStep);
            }
            return null;
        }
        catch (Exception e)
        {
            return $"accepted, then playing threw {e.GetType().Name}: {e.Message} {WhereThrown(e)}";
        }
    }

    private static string WhereThrown(Exception e) =>
        e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Vinebound.", StringComparison.Ordinal))?.Trim() ?? "";

    /// <summary>For each file, the scene that shows its damage: the scene itself, or the first scene that names the template.</summary>
    private static Dictionary<string, string> ScenesToCheck(string root, string[] files)
    {
        var scenes = Directory.GetFiles(Path.Combine(root, "scenes"), "*.json")
            .ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllText);
        string[] templates = files.Where(f => Path.GetDirectoryName(f)!.EndsWith("templates", StringComparison.Ordinal)).ToArray();
        var texts = templates.ToDictionary(f => Path.GetFileNameWithoutExtension(f), File.ReadAllText);
        var result = new Dictionary<string, string>();
        foreach (string file in files)
        {
            string name = Path.GetFileNameWithoutExtension(file);
            result[file] = file.Contains("/scenes/", StringComparison.Ordinal) ? name
                : file.EndsWith(ProjectSettings.FileName, StringComparison.Ordinal) ? "playground"
                : SceneUsing(name, scenes, texts) ?? "playground";
        }
        return result;
    }

    // A template used only inside another template is shown by a scene that uses that one.
    private static string? SceneUsing(string template, Dictionary<string, string> scenes, Dictionary<string, string> templates)
    {
        var wanted = new Queue<string>([template]);
        var seen = new HashSet<string> { template };
        while (wanted.TryDequeue(out string? t))
        {
            Regex use = new($"\"(template:)?{Regex.Escape(t)}\"");
            foreach ((string scene, string text) in scenes.OrderBy(s => s.Key, StringComparer.Ordinal))
            {
                if (use.IsMatch(text))
                    return scene;
            }
            foreach ((string other, string text) in templates)
            {
                if (use.IsMatch(text) && seen.Add(other))
                    wanted.Enqueue(other);
            }
        }
        return null;
    }
}
