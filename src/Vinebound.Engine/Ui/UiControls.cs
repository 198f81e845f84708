namespace Vinebound.Engine.Ui;

/// <summary>
/// A count that moves on whenever a button becomes usable or not, or focusable or not, or a panel
/// becomes modal or not, so the focus can keep its list of buttons until one of those changed.
/// </summary>
/// <remarks>
/// One count for every runtime in the process, moved atomically: a change in one runtime only makes
/// the others gather their buttons again once, which is always correct.
/// </remarks>
internal static class UiControls
{
    private static int _version;

    public static int Version => Volatile.Read(ref _version);

    public static void Changed() => Interlocked.Increment(ref _version);
}
