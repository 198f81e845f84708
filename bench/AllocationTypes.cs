/*
 * Tallies allocation samples by type over the steady frames of the levels and prints them, largest
 * first. Creating the listener subscribes it to the runtime's events; Run then opens and closes a
 * gate around the measured frames. OnEventWritten drops what arrives while the gate is closed, so
 * loading and warm-up stay out of the counts.
 */
using System.Diagnostics.Tracing;
using Vinebound.Engine;

namespace Vinebound.Bench;

/// <summary>
/// What the steady frames allocate, by type: the runtime reports a sample about every 100 KB
/// allocated, naming the type that crossed the mark, so the counts show where the bytes go.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int Frames = 20000;

    private readonly Dictionary<string, int> _samples = new(StringComparer.Ordinal);
    /// <summary>
    /// Volatile because Run sets it while event callbacks may read it on another thread.
    /// </summary>
    private volatile bool _listening;

    public static void Run()
    {
        using var listener = new AllocationTypes();
        foreach (string level in Levels.Names)
        {
            Runtime runtime = Levels.Load(level);
            FrameBench.Warm(() => Levels.Frames(runtime, 300));
            listener._listening = true;
            Levels.Frames(runtime, Frames);
            listener._listening = false;
        }
        Console.WriteLine($"allocation samples over {Frames} steady frames of each level, by type:");
        // A callback that passed the gate before it closed may still be adding, and a change
        // during enumeration would throw.
        lock (listener._samples)
        {
            foreach ((string type, int count) in listener._samples.OrderByDescending(p => p.Value))
            {
                Console.WriteLine($"  {count,6} {type}");
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The base constructor can call this for sources that already exist, before a constructor
        // body here would run.
        if (source.Name == RuntimeEvents)
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.Payload is null || e.PayloadNames is null)
        {
            return;
        }
        // Names and values share an index; a missing or null type name is counted under "?".
        int at = e.PayloadNames.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload[at]?.ToString() ?? "?" : "?";
        lock (_samples)
        {
            _samples[type] = _samples.GetValueOrDefault(type) + 1;
        }
    }
}
