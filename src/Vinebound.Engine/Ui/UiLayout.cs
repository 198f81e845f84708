namespace Vinebound.Engine.Ui;

/// <summary>
/// A count that moves on whenever any element's anchor, pivot, offset or size changes, so an element
/// can keep its worked-out box until it, or an element it sits in, was laid out again.
/// </summary>
/// <remarks>
/// Like the hierarchy's count, one for every runtime in the process, moved atomically, and never at
/// the value an element holds before its first box (-1).
/// </remarks>
internal static class UiLayout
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
