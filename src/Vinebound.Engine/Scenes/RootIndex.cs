using System.Runtime.CompilerServices;

namespace Vinebound.Engine.Scenes;

/// <summary>
/// The top-level objects of a scene by id, for resolving references. A scene of tens of thousands
/// of objects that each name the player would otherwise search the whole list once per reference.
/// The index belongs to its list and is made again when the list has grown.
/// </summary>
internal static class RootIndex
{
    private static readonly ConditionalWeakTable<IReadOnlyList<ObjectPlan>, Index> Indexes = [];

    /// <summary>The first of <paramref name="roots"/> with <paramref name="id"/>, or null.</summary>
    public static ObjectPlan? Find(IReadOnlyList<ObjectPlan> roots, string id)
    {
        if (roots.Count < 16)
        {
            return roots.FirstOrDefault(r => r.Id == id);
        }
        Index index = Indexes.GetValue(roots, static _ => new Index());
        lock (index)
        {
            if (index.Count != roots.Count)
            {
                index.ById.Clear();
                foreach (ObjectPlan r in roots)
                {
                    index.ById.TryAdd(r.Id, r);
                }
                index.Count = roots.Count;
            }
            return index.ById.GetValueOrDefault(id);
        }
    }

    private sealed class Index
    {
        public Dictionary<string, ObjectPlan> ById { get; } = new(StringComparer.Ordinal);

        public int Count { get; set; }
    }
}
