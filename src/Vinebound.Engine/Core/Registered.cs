namespace Vinebound.Engine.Core;

/// <summary>
/// The rule for the game's registered-instance handles (a static handle to the one component of its
/// kind): a handle needs registering when it is empty, its object no longer exists (a scene change
/// removed it), or it was left by an earlier run.
/// </summary>
public static class Registered
{
    public static bool IsVacant(Component? registered) =>
        registered is null || !registered.Exists || registered.Runtime != Runtime.Current;
}
