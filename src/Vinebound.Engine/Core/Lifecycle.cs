/*
 * Works out by reflection which of four Component callbacks a type overrides, and caches the
 * answer as combined flags.
 */
using System.Reflection;

namespace Vinebound.Engine.Core;

/// <summary>Which moments a component type overrides, found once per type.</summary>
[Flags]
internal enum Moments
{
    None = 0,
    Frame = 1,
    Step = 2,
    LateFrame = 4,
    Guides = 8,
}

internal static class Lifecycle
{
    private static readonly Dictionary<Type, Moments> Cache = [];

    public static Moments Of(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out Moments m))
            {
                // Each moment has its own bit, so a type overriding OnFrame and OnLateFrame gets 1
                // | 4 = 5.
                m = Overrides(type, nameof(Component.OnFrame), Moments.Frame)
                    | Overrides(type, nameof(Component.OnStep), Moments.Step)
                    | Overrides(type, nameof(Component.OnLateFrame), Moments.LateFrame)
                    | Overrides(type, nameof(Component.OnDrawGuides), Moments.Guides);
                Cache[type] = m;
            }
            return m;
        }
    }

    /// <summary>
    /// The look-up finds the most derived version, so an override inherited from an intermediate
    /// base class counts too.
    /// </summary>
    private static Moments Overrides(Type type, string name, Moments flag)
    {
        MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component) ? flag : Moments.None;
    }
}
