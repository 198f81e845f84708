/*
 * Cloning takes two passes inside a deferred-creation bracket. CopyTree first builds every object
 * with blank components and records each original and its copy in a map; CopyMembers then fills
 * the components in, with Remap turning references through that map. The passes cannot be merged,
 * because a component may refer to an object that comes later in the tree. MembersOf supplies the
 * members to copy and keeps them per type for later clones.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Vinebound.Engine.Core;

/// <summary>
/// Copies an object tree (a template or a live object) into the running scene. Public fields and
/// properties are copied; references to objects inside the copied tree point to their copies,
/// references outside it stay as they were.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, MemberInfo[]> Members = [];

    public static GameObject Clone(Runtime runtime, GameObject original, Vector3 position, float rotation)
    {
        var map = new Dictionary<GameObject, GameObject>();
        var created = new List<GameObject>();
        runtime.Objects.BeginDeferredCreation();
        GameObject root;
        try
        {
            root = CopyTree(runtime, original, null, map, created);
            // Set after the tree is built, because CopyTree has given the root its original's
            // local position and rotation; the original's local scale stays.
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            foreach ((GameObject source, GameObject copy) in map)
            {
                for (int i = 0; i < source.Components.Count; i++)
                {
                    // Pairing by index works because CopyTree adds the copies in the order of the
                    // source's components.
                    CopyMembers(source.Components[i], copy.Components[i], map);
                }
            }
        }
        finally
        {
            // Ends the deferral even when copying throws, handing over whatever objects were made
            // by then.
            runtime.Objects.EndDeferredCreation(created);
        }
        return root;
    }

    private static GameObject CopyTree(Runtime runtime, GameObject source, GameObject? parent, Dictionary<GameObject, GameObject> map, List<GameObject> created)
    {
        GameObject copy = runtime.Objects.Create(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }
        if (parent is not null)
        {
            copy.Transform.SetParent(parent.Transform, false);
        }
        // Written after parenting, so the copy ends with exactly the source's local values.
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        created.Add(copy);
        foreach (Component c in source.Components)
        {
            // Needs a public parameterless constructor on the component type; without one this
            // throws.
            var clone = (Component)Activator.CreateInstance(c.GetType())!;
            // Copied by hand because MembersOf stops short of Component, where Enabled is
            // declared.
            clone.Enabled = c.Enabled;
            copy.AddComponent(clone);
        }
        foreach (Transform child in source.Transform.Children)
        {
            // A removed child gets no map entry, so references to it are left pointing at the
            // original.
            if (child.GameObject.Exists)
            {
                CopyTree(runtime, child.GameObject, copy, map, created);
            }
        }
        return copy;
    }

    private static void CopyMembers(Component from, Component to, Dictionary<GameObject, GameObject> map)
    {
        foreach (MemberInfo member in MembersOf(from.GetType()))
        {
            switch (member)
            {
                case FieldInfo f:
                    f.SetValue(to, Remap(f.GetValue(from), map));
                    break;
                case PropertyInfo p:
                    p.SetValue(to, Remap(p.GetValue(from), map));
                    break;
            }
        }
        // Runs after the public members are set, and passes the same remapping for private
        // references.
        to.CopyStateFrom(from, o => Remap(o, map));
    }

    private static object? Remap(object? value, Dictionary<GameObject, GameObject> map)
    {
        switch (value)
        {
            case GameObject g:
                return map.TryGetValue(g, out GameObject? gc) ? gc : g;
            case Transform t:
                return map.TryGetValue(t.GameObject, out GameObject? tc) ? tc.Transform : t;
            case Component c:
                if (map.TryGetValue(c.GameObject, out GameObject? cc))
                {
                    // A component is found by its place: a reference to the third component of a
                    // copied object becomes the third component of its copy.
                    int index = IndexOf(c.GameObject.Components, c);
                    return cc.Components[index];
                }
                return c;
            // Lists and arrays are rebuilt so that the clone does not share them with its source;
            // other reference values, such as dictionaries, stay shared.
            case IList list when value.GetType().IsGenericType || value.GetType().IsArray:
                return RemapList(list, map);
            default:
                return value;
        }
    }

    private static IList RemapList(IList list, Dictionary<GameObject, GameObject> map)
    {
        Type type = list.GetType();
        IList copy = type.IsArray
            ? Array.CreateInstance(type.GetElementType()!, list.Count)
            : (IList)Activator.CreateInstance(type)!;
        // Elements go through Remap, so nested lists are rebuilt too, and null stays null.
        for (int i = 0; i < list.Count; i++)
        {
            object? v = Remap(list[i], map);
            if (type.IsArray)
            {
                // An array already has its full length and is filled by index, while a list starts
                // empty and must grow.
                copy[i] = v;
            }
            else
            {
                copy.Add(v);
            }
        }
        return copy;
    }

    private static int IndexOf(IReadOnlyList<Component> list, Component c)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c))
            {
                return i;
            }
        }
        return -1;
    }

    private static MemberInfo[] MembersOf(Type type)
    {
        lock (Members)
        {
            if (!Members.TryGetValue(type, out MemberInfo[]? members))
            {
                var found = new List<MemberInfo>();
                for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
                {
                    // DeclaredOnly keeps inherited members from being listed again at each level
                    // of the walk.
                    const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
                    found.AddRange(t.GetFields(flags).Where(f => !f.IsInitOnly));
                    // GetSetMethod returns only a public setter, so a property with a private one
                    // is skipped, as are indexers.
                    found.AddRange(t.GetProperties(flags).Where(p => p.CanRead && p.CanWrite && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0));
                }
                members = [.. found];
                Members[type] = members;
            }
            return members;
        }
    }
}
