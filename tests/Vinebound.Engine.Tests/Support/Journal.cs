using System.Runtime.CompilerServices;

namespace Vinebound.Engine.Tests.Support;

/// <summary>
/// What the test components saw, one line per call ("player.Start"), kept per runtime so tests
/// running side by side never share a list.
/// </summary>
internal static class Journal
{
    private static readonly ConditionalWeakTable<Runtime, List<string>> Lines = new();

    public static List<string> Of(Runtime runtime) => Lines.GetValue(runtime, static _ => []);

    /// <summary>The lines of one object, without its name prefix.</summary>
    public static List<string> Of(Runtime runtime, string objectName)
    {
        string prefix = objectName + ".";
        return [.. Of(runtime).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l[prefix.Length..])];
    }
}
