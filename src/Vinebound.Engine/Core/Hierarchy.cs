namespace Vinebound.Engine.Core;

/// <summary>
/// A count that moves on whenever any object is switched on or off, removed or re-parented, so an
/// object can keep whether it is active in the hierarchy until the answer could have changed.
/// </summary>
/// <remarks>
/// One count for every runtime in the process: a change in one runtime only makes the others walk
/// their parents again once, which is always correct. It never starts from the value an object
/// holds before its first answer (-1), and it moves atomically, so runtimes on several threads
/// never lose one another's changes.
/// </remarks>
internal static class Hierarchy
{
    private static int _version;

    public static int Version => Volatile.Read(ref _version);

    public static void Changed()
    {
        if (Interlocked.Increment(ref _version) == -1)
        {
            // Wrapped all the way round to the value meaning "never asked": step past it.
            Interlocked.Increment(ref _version);
        }
    }
}
