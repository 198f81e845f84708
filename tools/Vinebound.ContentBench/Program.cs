/*
 * Times how the content checker and the scene loader cope with scenes grown very large. Each case
 * grows its own copy of the shipped content in a temporary folder, which Measure then validates
 * and, if no fault is found, loads and steps for one frame. A refused scene is a result to print,
 * not a failure, so the exit code stays 0.
 */
using System.Diagnostics;
using System.Globalization;
using Vinebound.ContentBench;
using Vinebound.Engine;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Game;

// Each case: how long the checker takes to pass or refuse the grown scene, and, when it passes,
// how long loading it into a running game takes. Every figure should stay within a few seconds.
string shipped = args.Length > 0 ? args[0] : GameSession.DefaultContentFolder();
string work = Directory.CreateTempSubdirectory("vinebound-content-bench-").FullName;
var registry = new ComponentRegistry(GameAssembly.Assembly);
try
{
    Console.WriteLine($"content bench: {BigContent.Scene} grown far beyond the shipped levels, from {shipped}");
    int n = 0;
    foreach ((string name, Action<string> grow) in BigContent.Cases)
    {
        string root = BigContent.Copy(shipped, Path.Combine(work, $"case{n++}"));
        grow(root);
        Console.WriteLine($"  {name,-34} {Measure(root, registry)}");
    }
}
finally
{
    // Runs even when a case throws, so the grown copies do not pile up.
    Directory.Delete(work, recursive: true);
}
return 0;

static string Measure(string root, ComponentRegistry registry)
{
    var clock = Stopwatch.StartNew();
    var content = new ContentLibrary(root, registry);
    List<string> faults = SceneManager.Validate(content, [BigContent.Scene]);
    double check = clock.Elapsed.TotalSeconds;
    if (faults.Count > 0)
        return Invariant($"refused in {check:0.00} s ({faults.Count} fault(s), first: {Shorten(faults[0])})");
    clock.Restart();
    // A second library keeps the load figure from leaning on anything the check left in the first.
    var runtime = new Runtime(new ContentLibrary(root, registry), Backends.Null(), IntStore.InMemory(), NullLog.Instance) { Drawing = false };
    runtime.Scenes.LoadNow(BigContent.Scene);
    double load = clock.Elapsed.TotalSeconds;
    clock.Restart();
    runtime.Frame(Vinebound.Engine.Core.GameTime.FixedStep);
    double frame = clock.Elapsed.TotalSeconds;
    return Invariant($"checked in {check:0.00} s, loaded in {load:0.00} s, first frame {frame:0.00} s");
}

// Cuts only past 70 characters: an 80-character fault prints as 70 plus three dots.
static string Shorten(string fault) => fault.Length > 70 ? fault[..70] + "..." : fault;

// Taking a FormattableString delays the formatting, so figures get a decimal point whatever the
// machine's culture.
static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
