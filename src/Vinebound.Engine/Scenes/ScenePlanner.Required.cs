using System.Reflection;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// Fields a component cannot do without. A game component declares a reference field it may go
/// without as nullable (<c>Sprite? soundOn</c>) and handles its absence; every other field that
/// holds an object, a transform or a component must be given by the scene, or the component would
/// fail on its first use of it, in play, long after the scene loaded. A field the component fills
/// in itself carries <see cref="FoundInPlayAttribute"/>; the engine parts it works through on its
/// own object are named by <see cref="NeedsAttribute"/>.
/// </summary>
internal sealed partial class ScenePlanner
{
    private static readonly Dictionary<Type, MemberInfo[]> RequiredByType = [];
    private static readonly Lock RequiredLock = new();

    private static readonly Dictionary<Type, string> PartKeys = new()
    {
        [typeof(Animation.Animator)] = "animator",
        [typeof(Physics.Rigidbody)] = "body",
        [typeof(Physics.Collider)] = "collider",
        [typeof(Rendering.SpriteRenderer)] = "sprite",
    };

    /// <summary>
    /// Reports missing parts and, for an object of a scene (<paramref name="inScene"/>), missing
    /// fields: a template's fields may still be given by the scene object made from it, or by the
    /// code that clones it.
    /// </summary>
    private static void CheckRequired(ObjectPlan o, string file, List<string> errors, bool inScene)
    {
        foreach (Component c in o.Components)
        {
            foreach (Type part in c.GetType().GetCustomAttribute<NeedsAttribute>()?.Parts ?? [])
            {
                if (!o.Has(part))
                {
                    string key = PartKeys.GetValueOrDefault(part, part.Name);
                    errors.Add($"{file}: object '{o.Path}': components.{c.GetType().Name}: needs \"{key}\" on the same object");
                }
            }
            foreach (MemberInfo m in inScene ? RequiredMembers(c.GetType()) : [])
            {
                if (Current(m, c) is not null || o.References.Any(r => r.Target == c && r.Member == m && r.Paths.Any(p => p.Length > 0)))
                {
                    continue;
                }
                errors.Add($"{file}: object '{o.Path}': {c.GetType().Name}.{m.Name}: missing (required; give it \"@id\" of the object it works with)");
            }
        }
    }

    /// <summary>
    /// The objects that have faults already: a misspelt component or a field of the wrong kind
    /// leaves fields unset, and a second line about those would only repeat the first.
    /// </summary>
    private static HashSet<string> FaultyObjects(List<string> errors, string file)
    {
        string prefix = $"{file}: object '";
        var faulty = new HashSet<string>(StringComparer.Ordinal);
        foreach (string e in errors)
        {
            int end = e.StartsWith(prefix, StringComparison.Ordinal) ? e.IndexOf("': ", prefix.Length, StringComparison.Ordinal) : -1;
            if (end > 0)
            {
                faulty.Add(e[prefix.Length..end]);
            }
        }
        return faulty;
    }

    private static object? Current(MemberInfo m, Component c) => m is FieldInfo f ? f.GetValue(c) : ((PropertyInfo)m).GetValue(c);

    /// <summary>The public single-object fields of a game component that are neither nullable nor found in play.</summary>
    private static MemberInfo[] RequiredMembers(Type type)
    {
        lock (RequiredLock)
        {
            if (RequiredByType.TryGetValue(type, out MemberInfo[]? known))
            {
                return known;
            }
            MemberInfo[] found = [];
            if (type.Assembly != typeof(Component).Assembly)
            {
                var nullability = new NullabilityInfoContext();
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
                IEnumerable<MemberInfo> members = type.GetFields(flags).Where(f => !f.IsInitOnly).Cast<MemberInfo>()
                    .Concat(type.GetProperties(flags).Where(p => p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0));
                found = members
                    .Where(m => ValueReader.IsReference(MemberAccess.TypeOf(m)) && MemberAccess.Find(type, m.Name) == m)
                    .Where(m => m.GetCustomAttribute<FoundInPlayAttribute>() is null)
                    .Where(m => (m is FieldInfo f ? nullability.Create(f) : nullability.Create((PropertyInfo)m)).WriteState == NullabilityState.NotNull)
                    .ToArray();
            }
            RequiredByType[type] = found;
            return found;
        }
    }
}
