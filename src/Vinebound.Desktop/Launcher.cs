using System.Reflection;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Game;

namespace Vinebound.Desktop;

/// <summary>
/// The `vinebound` command: parses the options, then validates the content, writes the scene schema,
/// runs headless, or opens the window. Exit codes: 0 done, 1 a content or run-time fault (one line
/// per fault on stderr), 2 bad usage (one line).
/// </summary>
public static class Launcher
{
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        StartupTimeline.Mark("launcher");
        RunOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            stderr.WriteLine($"vinebound: {e.Message}");
            return 2;
        }
        StartupTimeline.Mark("command line read");
        if (options.Help)
        {
            stdout.Write(CommandLine.UsageText);
            return 0;
        }
        if (options.Version)
        {
            stdout.WriteLine($"vinebound {VersionText()}");
            return 0;
        }
        try
        {
            if (options.SchemaFile is { } schema)
            {
                return WriteSchema(schema, stdout);
            }
            return options.Validate ? Validate(options, stdout, stderr) : Play(options, stdout, stderr);
        }
        catch (StartupFault)
        {
            // Its lines are already on stderr and in the log.
            return 1;
        }
        catch (Exception e) when (e is SceneDataException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            stderr.WriteLine($"vinebound: {e.Message}");
            return 1;
        }
    }

    /// <summary>The version the build stamped on the program, with the source revision shortened.</summary>
    public static string VersionText()
    {
        string version = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? version : $"{version[..plus]} ({version[(plus + 1)..Math.Min(version.Length, plus + 8)]})";
    }

    /// <summary>Runs the frame loop; a data or file fault during play goes to the log (and stderr) before the run ends with 1.</summary>
    internal static bool Logged(GameSession session, Action loop)
    {
        try
        {
            loop();
            return true;
        }
        catch (Exception e) when (e is SceneDataException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            session.Runtime.Log.Error($"vinebound: {e.Message}");
            return false;
        }
    }

    private static int WriteSchema(string file, TextWriter stdout)
    {
        string text = SceneSchema.Generate(new ComponentRegistry(GameAssembly.Assembly));
        if (file == "-")
        {
            stdout.Write(text);
        }
        else
        {
            File.WriteAllText(file, text);
        }
        return 0;
    }

    private static int Validate(RunOptions options, TextWriter stdout, TextWriter stderr)
    {
        var content = new ContentLibrary(options.ContentDir ?? GameSession.DefaultContentFolder(), new ComponentRegistry(GameAssembly.Assembly));
        List<string> errors = SceneManager.Validate(content);
        foreach (string e in errors)
        {
            stderr.WriteLine(e);
        }
        stdout.WriteLine(errors.Count == 0
            ? $"{content.Project.Scenes.Count} scenes checked, no faults"
            : $"{content.Project.Scenes.Count} scenes checked, {errors.Count} fault(s)");
        return errors.Count == 0 ? 0 : 1;
    }

    private static int Play(RunOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (options.Headless)
        {
            using GameSession session = GameSession.Start(options, [GameAssembly.Assembly], Backends.Null(), stdout, stderr);
            if (!Logged(session, session.RunHeadless))
            {
                return 1;
            }
            if (options.Stats)
            {
                stdout.WriteLine(session.StatsLine());
            }
            return 0;
        }
        return WindowedRun.Play(options, stdout, stderr);
    }
}
