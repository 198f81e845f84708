/*
 * Counts sampled allocations by type name while each level plays steady frames. Run loads and
 * warms a level with On false, then raises On for 20000 frames, and OnEventWritten counts only
 * while it is up. Types is never cleared between levels, so the printed totals cover them
 * together.
 */
using System.Diagnostics.Tracing;
using Vinebound.Engine;

namespace Vinebound.Bench;

internal sealed class AllocProbe : EventListener
{
    public readonly Dictionary<string, int> Types = [];
    public bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // The runtime raises allocation ticks only at Verbose level under the GC keyword, 0x1.
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (On && e.EventName is { } n && n.StartsWith("GCAllocationTick", StringComparison.Ordinal) && e.Payload is { } p)
        {
            int i = e.PayloadNames!.IndexOf("TypeName");
            string t = i >= 0 ? p[i]?.ToString() ?? "?" : "?";
            lock (Types) { Types[t] = Types.GetValueOrDefault(t) + 1; }
        }
    }

    public static void Run()
    {
        using var probe = new AllocProbe();
        foreach (string level in Levels.Names)
        {
            Runtime rt = Levels.Load(level);
            FrameBench.Warm(() => Levels.Frames(rt, 300));
            probe.On = true;
            Levels.Frames(rt, 20000);
            probe.On = false;
        }
        foreach (var kv in probe.Types.OrderByDescending(k => k.Value)) Console.WriteLine($"{kv.Value} {kv.Key}");
    }
}
