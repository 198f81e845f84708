using Raylib_cs;
using Vinebound.Bench;

// `probe-window` is the bare window the start-up runs compare with: open, show frames until the
// same 0.001 s the game is given have passed (the first frame has no elapsed time, so two frames
// at the same 60 Hz pacing, as the game shows), close.
if (args is ["probe-window"])
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
    Raylib.InitWindow(1280, 720, "probe");
    Raylib.SetTargetFPS(60);
    // The time is read before each frame, as the game's loop reads it, so the first frame adds
    // nothing and a second one follows; read after the frame, the probe stopped at one.
    for (float shown = 0f; shown < 0.001f;)
    {
        shown += Raylib.GetFrameTime();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }
    Raylib.CloseWindow();
    return 0;
}

// `--profile LEVEL [FRAMES]` only plays a level's steady frames (two million unless told), for a
// sampling profiler to watch: nothing is timed or printed.
if (args is ["--profile", ..] && args.Length <= 3)
{
    string level = args.Length > 1 ? args[1] : "";
    if (!Levels.Names.Contains(level) || (args.Length == 3 && (!int.TryParse(args[2], out int n) || n <= 0)))
    {
        Console.Error.WriteLine($"bench: --profile takes a level ({string.Join(", ", Levels.Names)}) and a positive number of frames");
        return 2;
    }
    Levels.Frames(Levels.Load(level), args.Length == 3 ? int.Parse(args[2]) : 2_000_000);
    return 0;
}

if (args is not ([] or ["--only", _]))
{
    Console.Error.WriteLine($"bench: unknown arguments '{string.Join(' ', args)}' (none, --only GROUP[,GROUP...] or --profile LEVEL [FRAMES])");
    return 2;
}
string[] groups = args is ["--only", var only] ? only.Split(',') : ["startup", "frame", "growth", "gc", "window", "content"];
bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();
foreach (string group in groups)
{
    switch (group)
    {
        case "startup" when window: StartupBench.Run(); break;
        case "frame": FrameBench.Run(); break;
        case "growth": GrowthBench.Run(); break;
        case "gc": RouteBench.Run(); break;
        case "window" when window: WindowBench.Run(); break;
        case "alloc": AllocationTypes.Run(); break;
        case "content": ContentBench.Run(); break;
        case "startup" or "window": Console.WriteLine($"{group}: skipped, no display (run under xvfb-run on a machine without one)"); break;
        default:
            Console.Error.WriteLine($"bench: unknown group '{group}' (startup, frame, growth, gc, window, alloc, content)");
            return 2;
    }
}
Report.Summary();
return 0;
