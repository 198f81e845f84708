namespace Vinebound.Engine.Core;

/// <summary>
/// A count that moves on whenever a component joins, leaves or is removed from any object, so what
/// was found by looking through objects' components can be kept until the answer could have changed.
/// </summary>
/// <remarks>
/// Like <see cref="Hierarchy"/>, one count for every runtime in the process, moved atomically, and
/// never at the value a holder keeps before its first look (-1).
/// </remarks>
internal static class Attachments
{
    private static int _version;

    public static int Version => Volatile.Read(ref _version);

    public static void Changed()
    {
        if (Interlocked.Increment(ref _version) == -1)
        {
            Interlocked.Increment(ref _version);
        }
    }
}
