using System.Runtime.CompilerServices;

namespace Vinebound.Engine.Core;

/// <summary>
/// The registered instances of one runtime: at most one component per kind (the player, the score
/// holder, the sound manager, …) that other components reach without a scene reference. A kind is
/// registered when it has none yet or the registered one's object no longer exists (a scene change
/// removed it); a registration is never cleared, so <see cref="Get{T}"/> may hand back a removed
/// component, exactly as a static handle would. Each runtime has its own, so two games side by side
/// never see each other's instances.
/// </summary>
/// <remarks>
/// A registered kind is written in two lines, on the kind itself:
/// <code>
/// public static FollowPath? Instance => Registry.OfCurrent&lt;FollowPath&gt;();
/// protected override void OnCreate() => Runtime.Registry.Register(this);   // or OnStart, where the kind registers at start
/// </code>
/// The static handle keeps the game's name for tools and tests; game code reaches the kind through its own
/// runtime: <c>Runtime.Registry.Get&lt;FollowPath&gt;()</c> (the handle, removed or not) or
/// <c>Runtime.Registry.Live&lt;FollowPath&gt;()</c> (null unless its object exists). A static field with
/// <c>if (Registered.IsVacant(Instance)) Instance = this;</c> converts to exactly these two lines, and its
/// readers <c>X.Instance</c> inside components to <c>Runtime.Registry.Get&lt;X&gt;()</c>.
/// </remarks>
public sealed class Registry
{
    // Each kind gets a slot number the first time any runtime asks about it, so a look-up in a
    // per-frame check is an array read rather than a hash of the kind's type.
    private static int s_kindCount;
    private Component?[] _byKind = new Component?[8];

    private static class Slot<T> where T : Component
    {
        public static readonly int Index = Interlocked.Increment(ref s_kindCount) - 1;
    }

    /// <summary>
    /// The registry of the runtime that runs game code on this thread now, for the static
    /// <c>instance</c> handles; null when no runtime was made or stepped on this thread.
    /// </summary>
    public static T? OfCurrent<T>() where T : Component => Runtime.Current?.Registry.Get<T>();

    /// <summary>The registered component of the kind, whether or not its object still exists; null if none was ever registered.</summary>
    public T? Get<T>() where T : Component
    {
        int slot = Slot<T>.Index;
        // Only a T is ever stored in T's slot.
        return slot < _byKind.Length ? Unsafe.As<T>(_byKind[slot]) : null;
    }

    /// <summary>The registered component of the kind if its object still exists, else null.</summary>
    public T? Live<T>() where T : Component => Get<T>() is { Exists: true } c ? c : null;

    /// <summary>Whether the kind needs registering: none registered, or the registered one is gone.</summary>
    public bool IsVacant<T>() where T : Component => Live<T>() is null;

    /// <summary>Registers <paramref name="component"/> if its kind is vacant; true when it is the registered one afterwards.</summary>
    public bool Register<T>(T component) where T : Component
    {
        if (IsVacant<T>())
        {
            int slot = Slot<T>.Index;
            if (slot >= _byKind.Length)
            {
                Array.Resize(ref _byKind, Math.Max(slot + 1, _byKind.Length * 2));
            }
            _byKind[slot] = component;
        }
        return ReferenceEquals(Get<T>(), component);
    }
}
