namespace Vinebound.Desktop.Backend;

/// <summary>
/// Runs a piece of start-up work on a thread of its own. The first use of the shared worker pool
/// costs the window thread a millisecond or two while it sets the pool up, and at start-up every
/// millisecond before the window starts opening counts; a plain thread starts in a fraction of that.
/// </summary>
internal static class SideThread
{
    /// <summary>Starts <paramref name="work"/> on a new background thread; the task ends with its result or its fault.</summary>
    public static Task<T> Run<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }) { IsBackground = true, Name = name };
        thread.Start();
        return done.Task;
    }
}
