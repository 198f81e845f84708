using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Running;

namespace Vinebound.Game.Tests;

/// <summary>
/// Culling and the work skipped off screen change the picture's cost, never the play: a level's
/// route, painted every frame, writes the same trace of every object with culling on and off.
/// </summary>
public class CullingTraceTests
{
    [Theory]
    [InlineData("level_1", 60)]
    [InlineData("level_5", 60)]
    public void A_painted_route_traces_the_same_with_culling_on_and_off(string level, double seconds)
    {
        string on = PaintedRouteTrace(level, seconds, culling: true);
        string off = PaintedRouteTrace(level, seconds, culling: false);
        Assert.True(on.Length > 0);
        Assert.True(on == off, $"{level}: the traces part at line {FirstDifference(on, off)}");
    }

    private static string PaintedRouteTrace(string level, double seconds, bool culling)
    {
        string folder = GameFixture.TempFolder();
        string trace = Path.Combine(folder, "trace.jsonl");
        RunOptions options = RouteFile.Of(level).Options(folder, seconds) with { TraceFile = trace, TraceObjects = ["*"] };
        RouteFile.PlayPainted(options, Backends.Null(), rendering => rendering.Culling = culling);
        string text = File.ReadAllText(trace);
        Directory.Delete(folder, recursive: true);
        return text;
    }

    private static int FirstDifference(string a, string b)
    {
        string[] x = a.Split('\n'), y = b.Split('\n');
        int i = 0;
        while (i < x.Length && i < y.Length && x[i] == y[i])
        {
            i++;
        }
        return i + 1;
    }
}
