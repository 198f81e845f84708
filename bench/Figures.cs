using System.Globalization;

namespace Vinebound.Bench;

/// <summary>Several runs of one quantity: the median is what is reported, the spread how far the runs wander.</summary>
internal sealed class Figures(IEnumerable<double> runs)
{
    private readonly double[] _sorted = [.. runs.Order()];

    public int Runs => _sorted.Length;

    public double Median => _sorted.Length == 0 ? 0 :
        _sorted.Length % 2 == 1 ? _sorted[_sorted.Length / 2] : (_sorted[_sorted.Length / 2 - 1] + _sorted[_sorted.Length / 2]) / 2;

    public double Min => _sorted.Length == 0 ? 0 : _sorted[0];

    public double Max => _sorted.Length == 0 ? 0 : _sorted[^1];

    /// <summary>Half the range as a share of the median, in per cent.</summary>
    public double SpreadPercent => Median == 0 ? 0 : (Max - Min) / 2 / Median * 100;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"median {Median:0.###} (min {Min:0.###}, max {Max:0.###}, ±{SpreadPercent:0.#}%)");
}
