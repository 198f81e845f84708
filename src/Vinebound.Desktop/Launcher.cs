using Vinebound.Desktop.Backend;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Game;

namespace Vinebound.Desktop;

/// <summary>
/// The `vinebound` command: parses the options, then validates the content, runs headless, or
/// opens the window. Exit codes: 0 done, 1 a content or run-time fault (one line on stderr), 2 bad usage.
/// </summary>
public static class Launcher
{
    /// <summary>The window's icon, in the content folder.</summary>
    private const string WindowIcon = "sprites/coin.png";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        RunOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            stderr.WriteLine($"vinebound: {e.Message}");
            stderr.WriteLine("Try 'vinebound --help'.");
            return 2;
        }
        if (options.Help)
        {
            stdout.Write(CommandLine.UsageText);
            return 0;
        }
        try
        {
            return options.Validate ? Validate(options, stdout, stderr) : Play(options, stdout, stderr);
        }
        catch (Exception e) when (e is SceneDataException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            stderr.WriteLine($"vinebound: {e.Message}");
            return 1;
        }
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
            session.RunHeadless();
            if (options.Stats)
            {
                stdout.WriteLine(session.StatsLine());
            }
            return 0;
        }
        // The first scene warms up on another thread while the window opens.
        Task<StartupWarmer.WarmStart> warm = StartupWarmer.Start(options);
        using var host = new RaylibHost();
        StartupWarmer.WarmStart warmed = warm.Result;
        host.UseDecoded(warmed.Images);
        using GameSession windowed = GameSession.Start(options, [GameAssembly.Assembly], host.Backends, stdout, stderr, warmed.Content);
        host.SetIcon(Path.Combine(windowed.Runtime.Content.Root, WindowIcon));
        while (!host.ShouldClose && !windowed.Finished)
        {
            windowed.RunFrame(host.NextFrameSeconds());
        }
        if (options.ScreenshotFile is { } shot && !host.Backends.Capture.CapturePng(shot))
        {
            stderr.WriteLine($"vinebound: {shot}: no picture to save");
            return 1;
        }
        if (options.Stats)
        {
            stdout.WriteLine(windowed.StatsLine());
        }
        return 0;
    }
}
