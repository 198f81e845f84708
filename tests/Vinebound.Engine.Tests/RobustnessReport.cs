using Xunit.Abstractions;

namespace Vinebound.Engine.Tests;

/// <summary>
/// The closing figures of a robustness test (how many cases were tried and how each ended), kept
/// in the test's output and in a file beside the test assembly that CI prints after the run,
/// since a passing test's output is not shown.
/// </summary>
internal static class RobustnessReport
{
    public static void Print(ITestOutputHelper output, string name, string line)
    {
        output.WriteLine(line);
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, $"robustness-{name}.txt"), line + "\n");
    }
}
