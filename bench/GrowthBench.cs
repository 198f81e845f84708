namespace Vinebound.Bench;

/// <summary>The steady frame of the first level with 2, 4 and 8 times its objects, against the level as shipped.</summary>
internal static class GrowthBench
{
    private const string Level = "level_1";
    private const int Runs = 5;
    private static readonly int[] Copies = [2, 4, 8];

    public static void Run()
    {
        var single = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            single.Add(FrameBench.Steady(Level, 1).Micros);
        }
        foreach (int copies in Copies)
        {
            var grown = new List<double>();
            for (int run = 0; run < Runs; run++)
            {
                grown.Add(FrameBench.Steady(Level, copies).Micros);
            }
            // Linear growth is the most a frame may show: eight times the objects at most eight times the cost.
            if (copies == 8)
            {
                Report.Line($"growth-{copies}x", new Figures(grown), new Figures(single), "us", copies);
            }
            else
            {
                Report.Info($"growth-{copies}x", new Figures(grown), new Figures(single), "us");
            }
        }
    }
}
