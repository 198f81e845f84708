using Vinebound.Engine.Core;

namespace Vinebound.Engine.Ui;

/// <summary>
/// The UI's own list of its elements. Every element is registered when its object gets one, and the
/// shown ones are put in drawing order (parents before children, roots in creation order) only when
/// something that decides that order changed — an element added, an object shown, hidden, re-parented
/// or removed — so a frame never walks the whole scene to find its few buttons.
/// </summary>
internal sealed class UiWidgets
{
    private readonly List<UiRect> _registered = [];
    private readonly List<GameObject> _roots = [];
    private readonly List<UiRect> _shown = [];
    private bool _dirty = true;

    /// <summary>The shown elements in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public List<UiRect> Shown => _shown;

    /// <summary>Moves on each time the shown list is rebuilt.</summary>
    public int Version { get; private set; }

    public void Register(UiRect rect)
    {
        _registered.Add(rect);
        _dirty = true;
    }

    /// <summary>Something that may change which elements show, or their order, happened.</summary>
    public void Invalidate() => _dirty = true;

    /// <summary>Drops the elements of removed objects (end of frame).</summary>
    public void ForgetRemoved()
    {
        if (_registered.RemoveAll(static r => !r.Exists) > 0)
        {
            _dirty = true;
        }
    }

    /// <summary>Rebuilds the shown list if anything changed since the last call.</summary>
    public void Refresh()
    {
        if (!_dirty)
        {
            return;
        }
        _dirty = false;
        Version++;
        _shown.Clear();
        _roots.Clear();
        foreach (UiRect r in _registered)
        {
            if (r.Exists && r.GameObject.ActiveInHierarchy)
            {
                GameObject root = RootOf(r.GameObject);
                if (!_roots.Contains(root))
                {
                    _roots.Add(root);
                }
            }
        }
        // Ids follow creation order, which is the scene's own order of its objects.
        _roots.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        foreach (GameObject root in _roots)
        {
            Collect(root);
        }
    }

    private void Collect(GameObject o)
    {
        if (!o.Exists || !o.ActiveSelf)
        {
            return;
        }
        if (o.GetComponent<UiRect>() is { } rect)
        {
            _shown.Add(rect);
        }
        List<Transform> children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject);
        }
    }

    private static GameObject RootOf(GameObject o)
    {
        Transform t = o.Transform;
        while (t.Parent is not null)
        {
            t = t.Parent;
        }
        return t.GameObject;
    }
}
