using System.Globalization;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;

namespace Vinebound.Game.Tests;

/// <summary>
/// A recorded route of <c>tests/routes</c>: the input script that plays a level from its first frame,
/// and the game clock the level starts at. Platforms swing and fish leap on the game clock, so a route
/// holds only from the clock it was recorded at: the one at which the whole road from the main menu
/// enters that level. The script declares it in a <c># start-clock S</c> line.
/// </summary>
public sealed record RouteFile(string Level, string Path, double StartClock)
{
    public const string StartClockMark = "# start-clock ";

    /// <summary>The repository's route folder.</summary>
    public static string Folder { get; } = System.IO.Path.Combine(GameFixture.ContentRoot, "..", "tests", "routes");

    /// <summary>The route of <paramref name="level"/>, <c>level_N.txt</c>.</summary>
    public static RouteFile Of(string level) => Read(level, System.IO.Path.Combine(Folder, level + ".txt"));

    /// <summary>A route of <c>tests/routes/detours</c> through <paramref name="level"/>.</summary>
    public static RouteFile Detour(string level, string name) =>
        Read(level, System.IO.Path.Combine(Folder, "detours", name + ".txt"));

    /// <summary>A headless run of the level from the route's start clock, replaying the route.</summary>
    public RunOptions Options(string dataDir, double seconds = 240) => new()
    {
        Headless = true,
        Scene = Level,
        StartClock = StartClock,
        Seconds = seconds,
        InputFile = Path,
        DataDir = dataDir,
    };

    /// <summary>
    /// Plays <paramref name="options"/> (a run of this route) to its end with every frame painted,
    /// as a window would: headless runs skip painting, so culling and the sprite index take part only so.
    /// </summary>
    public static void PlayPainted(RunOptions options, Backends backends, Action<Engine.Rendering.RenderingSystem> setUp)
    {
        using GameSession session = GameSession.Start(options, [GameAssembly.Assembly], backends, TextWriter.Null, TextWriter.Null);
        session.Runtime.Drawing = true;
        setUp(session.Runtime.Rendering);
        while (!session.Finished)
        {
            session.RunFrame(Engine.Core.GameTime.FixedStep);
        }
    }

    private static RouteFile Read(string level, string path)
    {
        string? line = File.ReadLines(path).FirstOrDefault(l => l.StartsWith(StartClockMark, StringComparison.Ordinal));
        if (line is null)
        {
            throw new InvalidDataException($"{path}: no '{StartClockMark}S' line: the route does not say when it starts");
        }
        string value = line[StartClockMark.Length..].Trim();
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double clock) || !(clock >= 0))
        {
            throw new InvalidDataException($"{path}: start clock '{value}' is not a number of seconds, 0 or more");
        }
        return new RouteFile(level, path, clock);
    }
}
