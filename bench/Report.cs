using System.Globalization;

namespace Vinebound.Bench;

/// <summary>
/// Prints one line a measure, <c>measure=NAME game=X baseline=Y ratio=R unit=U runs=N</c>, followed
/// by an indented line with the spreads and whether the measure meets its target.
/// </summary>
internal static class Report
{
    private static readonly List<string> Misses = [];
    private static int _judged;

    public static void Line(string name, Figures game, Figures baseline, string unit, double target)
    {
        double ratio = Ratio(game.Median, baseline.Median);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"measure={name} game={game.Median:0.###} baseline={baseline.Median:0.###} ratio={Format(ratio)} unit={unit} runs={Math.Min(game.Runs, baseline.Runs)}"));
        bool met = ratio <= target + 1e-9;
        _judged++;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name}: game {game}, baseline {baseline}; target ratio <= {target:0.##}: {(met ? "met" : "NOT met")}"));
        if (!met)
        {
            Misses.Add(name);
        }
    }

    /// <summary>A measure printed for the record, with no target of its own.</summary>
    public static void Info(string name, Figures game, Figures baseline, string unit)
    {
        double ratio = Ratio(game.Median, baseline.Median);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"measure={name} game={game.Median:0.###} baseline={baseline.Median:0.###} ratio={Format(ratio)} unit={unit} runs={Math.Min(game.Runs, baseline.Runs)}"));
        Console.WriteLine($"  {name}: game {game}, baseline {baseline}; no target");
    }

    /// <summary>A count that must stay at zero: the baseline is zero and the target is met only by zero.</summary>
    public static void Zero(string name, Figures game, string unit)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"measure={name} game={game.Median:0.###} baseline=0 ratio={(game.Max == 0 ? "0" : "inf")} unit={unit} runs={game.Runs}"));
        bool met = game.Max == 0;
        _judged++;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {name}: {game}; target 0 in every run: {(met ? "met" : "NOT met")}"));
        if (!met)
        {
            Misses.Add(name);
        }
    }

    /// <summary>A single figure that must stay at or under <paramref name="limit"/>.</summary>
    public static void Under(string name, double value, double limit, string unit)
    {
        bool met = value <= limit;
        _judged++;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"measure={name} game={value:0.###} limit={limit:0.###} unit={unit} runs=1"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name}: {value:0.###} {unit}; target <= {limit:0.###}: {(met ? "met" : "NOT met")}"));
        if (!met)
        {
            Misses.Add(name);
        }
    }

    public static void Note(string text) => Console.WriteLine($"  {text}");

    public static void Summary()
    {
        if (_judged > 0)
        {
            Console.WriteLine(Misses.Count == 0 ? "all targets met" : $"targets not met: {string.Join(", ", Misses)}");
        }
    }

    private static double Ratio(double game, double baseline) => baseline > 0 ? game / baseline : double.PositiveInfinity;

    private static string Format(double ratio) =>
        double.IsInfinity(ratio) ? "inf" : ratio.ToString("0.###", CultureInfo.InvariantCulture);
}
