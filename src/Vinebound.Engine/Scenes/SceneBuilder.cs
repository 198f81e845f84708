/*
 * Builds in two passes: Create walks each plan tree and records which object came from which plan,
 * then Build uses that map to fill references and button bindings. The passes can't be merged,
 * because a reference may name an object that comes later in the list. The components attached are
 * the plan's own instances, so a plan is good for one build.
 */
using System.Collections;
using Vinebound.Engine.Core;

namespace Vinebound.Engine.Scenes;

/// <summary>Makes live objects (or template objects) from checked plans, then sets the references between them.</summary>
internal static class SceneBuilder
{
    /// <summary>
    /// Expects plans without faults, as LoadNow ensures by throwing on the first error: the lookups
    /// below assume that each path and component name resolves. The result lists every object,
    /// children included, each parent ahead of its children.
    /// </summary>
    public static List<GameObject> Build(Runtime runtime, IReadOnlyList<ObjectPlan> roots, bool asTemplate)
    {
        var map = new Dictionary<ObjectPlan, GameObject>();
        var created = new List<GameObject>();
        if (!asTemplate)
        {
            runtime.Objects.BeginDeferredCreation();
        }
        try
        {
            foreach (ObjectPlan root in roots)
            {
                Create(runtime, root, null, map, created, asTemplate);
            }
            foreach ((ObjectPlan plan, GameObject obj) in map)
            {
                foreach (PendingReference r in plan.References)
                {
                    MemberAccess.Set(r.Member, r.Target, Resolve(runtime, r, plan, roots, map));
                }
                foreach (PendingBinding b in plan.Bindings)
                {
                    GameObject target = map[ScenePlanner.Resolve(b.TargetPath, plan, roots)!];
                    Type type = runtime.Content.Components.Find(b.ComponentName)!;
                    b.Button.Bind(target.GetComponent(type)!, b.Operation, b.Argument);
                }
            }
        }
        finally
        {
            if (!asTemplate)
            {
                // In a finally block so that deferred creation is ended even when a reference
                // fails to set, with whatever was created until then.
                runtime.Objects.EndDeferredCreation(created);
            }
        }
        return created;
    }

    private static void Create(Runtime runtime, ObjectPlan plan, GameObject? parent, Dictionary<ObjectPlan, GameObject> map, List<GameObject> created, bool asTemplate)
    {
        GameObject o = asTemplate ? runtime.Objects.CreateTemplate(plan.Name) : runtime.Objects.Create(plan.Name);
        o.Tag = plan.Tag;
        o.Layer = plan.Layer;
        if (parent is not null)
        {
            o.Transform.SetParent(parent.Transform, false);
        }
        // Set after the parent, so the local values end up exactly as planned whatever SetParent
        // does to them.
        o.Transform.LocalPosition = plan.Position;
        o.Transform.LocalRotation = plan.Rotation;
        o.Transform.LocalScale = plan.Scale;
        if (!plan.Active)
        {
            o.SetActive(false);
        }
        map[plan] = o;
        created.Add(o);
        foreach (Component c in plan.Components)
        {
            o.AddComponent(c);
        }
        if (plan.Persistent && parent is null && !asTemplate)
        {
            // Asked for roots only, since KeepAcrossLoads climbs to the root and would mark the
            // whole tree for one child.
            runtime.Scenes.KeepAcrossLoads(o);
        }
        foreach (ObjectPlan child in plan.Children)
        {
            Create(runtime, child, o, map, created, asTemplate);
        }
    }

    private static object? Resolve(Runtime runtime, PendingReference r, ObjectPlan self, IReadOnlyList<ObjectPlan> roots, Dictionary<ObjectPlan, GameObject> map)
    {
        object? One(string path)
        {
            if (path.Length == 0)
            {
                return null;
            }
            // Templates are not in the map, so "template:coin" is fetched as "coin" from the
            // runtime; other paths are resolved relative to the plan that holds the reference.
            GameObject target = path.StartsWith("template:", StringComparison.Ordinal)
                ? runtime.Templates.Get(path["template:".Length..])
                : map[ScenePlanner.Resolve(path, self, roots)!];
            if (r.ValueType == typeof(GameObject))
            {
                return target;
            }
            return r.ValueType == typeof(Transform) ? target.Transform : target.GetComponent(r.ValueType);
        }
        if (!r.IsList)
        {
            return One(r.Paths[0]);
        }
        Type listType = r.ListType!;
        if (listType.IsArray)
        {
            Array arr = Array.CreateInstance(r.ValueType, r.Paths.Length);
            for (int i = 0; i < r.Paths.Length; i++)
            {
                arr.SetValue(One(r.Paths[i]), i);
            }
            return arr;
        }
        // A type that is not an array needs a parameterless constructor and must implement IList,
        // as List<T> does.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (string p in r.Paths)
        {
            list.Add(One(p));
        }
        return list;
    }
}
