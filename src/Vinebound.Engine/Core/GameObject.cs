namespace Vinebound.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a physics layer, an active flag, a transform and components.
/// Once removed it is gone for every handle: <see cref="Exists"/> turns false and no callback reaches it again.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;
    private int _activeVersion = -1;
    private bool _activeInHierarchy;

    internal GameObject(Runtime runtime, string name, bool template = false)
    {
        Runtime = runtime;
        IsTemplate = template;
        Name = name;
        Transform = new Transform(this);
        Id = runtime.Objects.NextId();
    }

    public Runtime Runtime { get; }

    /// <summary>A template lives outside the scene: it is never active and only serves as the original of clones.</summary>
    public bool IsTemplate { get; }

    /// <summary>Creation order; stable across identical runs.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Moves on whenever a component joins or the object is removed, so a look-up of its components can be kept until then.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>The physics layer (0–30), named in the project's layer list.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
            {
                return;
            }
            _layer = value;
            if (!IsTemplate)
            {
                Runtime.Physics.OnLayerChanged(this);
            }
        }
    }

    /// <summary>False once the object has been removed, directly, after a delay or by a scene change.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>Kept across scene loads.</summary>
    public bool Persistent { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active (and the object still exists).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsTemplate)
            {
                return false;
            }
            // Asked for every component of every object each frame; the walk up the parents is
            // made again only after some object anywhere was switched, removed or re-parented.
            int version = Hierarchy.Version;
            if (_activeVersion != version)
            {
                _activeInHierarchy = WalkActive();
                _activeVersion = version;
            }
            return _activeInHierarchy;
        }
    }

    private bool WalkActive()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject._activeSelf || !t.GameObject.Exists)
            {
                return false;
            }
        }
        return true;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || !Exists)
        {
            return;
        }
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Hierarchy.Changed();
        if (!IsTemplate)
        {
            Runtime.Ui.Widgets.Invalidate();
        }
        if (!IsTemplate && wasActive != ActiveInHierarchy)
        {
            Runtime.Objects.OnActiveChanged(this, !wasActive);
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already on '{component.GameObject.Name}'");
        }
        component.Attach(this);
        _components.Add(component);
        ComponentsVersion++;
        Attachments.Changed();
        if (!IsTemplate)
        {
            Runtime.Objects.OnComponentAdded(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && c.Exists)
            {
                return match;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c) && c.Exists)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (Transform child in Transform.Children)
        {
            T? found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public override string ToString() => Name;

    internal void MarkRemoved()
    {
        Exists = false;
        ComponentsVersion++;
        Hierarchy.Changed();
        foreach (Transform child in Transform.Children)
        {
            child.GameObject.MarkRemoved();
        }
    }

    internal void RemoveComponentRecord(Component component)
    {
        _components.Remove(component);
        ComponentsVersion++;
        Attachments.Changed();
    }

    internal void OnParentChanged()
    {
        if (!IsTemplate)
        {
            Runtime.Physics.OnParentChanged(this);
            Runtime.Ui.Widgets.Invalidate();
        }
    }
}
