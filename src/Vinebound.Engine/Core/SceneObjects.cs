using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>
/// Every live object of the running game, in creation order, and the lists of components that
/// take each per-frame moment. Creation order decides every iteration, so runs are deterministic.
/// </summary>
public sealed partial class SceneObjects
{
    private readonly Runtime _runtime;
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _frame = [];
    private readonly List<Component> _step = [];
    private readonly List<Component> _late = [];
    private readonly List<Component> _guides = [];
    private readonly List<Component> _startQueue = [];
    private readonly Animation.AnimatorSet _animators = new();
    private readonly List<Component> _startBatch = [];
    private int _nextId;
    private int _deferCreation;
    private bool _removalsPending;

    internal SceneObjects(Runtime runtime) => _runtime = runtime;

    /// <summary>Every object in creation order (the list itself, so a loop over it allocates nothing).</summary>
    public List<GameObject> All => _objects;

    internal Animation.AnimatorSet Animators => _animators;

    /// <summary>Makes a new, active, empty object in the running scene.</summary>
    public GameObject Create(string name)
    {
        var obj = new GameObject(_runtime, name);
        _objects.Add(obj);
        return obj;
    }

    public GameObject Clone(GameObject original, Vector3 position, float rotation) =>
        ObjectCloner.Clone(_runtime, original, position, rotation);

    internal int NextId() => _nextId++;

    /// <summary>Makes an object that lives outside the scene, as the original of clones.</summary>
    internal GameObject CreateTemplate(string name) => new(_runtime, name, template: true);

    /// <summary>While deferred, components added to active objects wait for <see cref="EndDeferredCreation"/> to get their creation call.</summary>
    internal void BeginDeferredCreation() => _deferCreation++;

    internal void EndDeferredCreation(IReadOnlyList<GameObject> created)
    {
        _deferCreation--;
        foreach (GameObject o in created)
        {
            if (o.Exists && o.ActiveInHierarchy)
            {
                _runtime.Physics.OnActivated(o);
            }
        }
        foreach (GameObject o in created)
        {
            CreateComponents(o);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        Moments m = Lifecycle.Of(c.GetType());
        if ((m & Moments.Frame) != 0) _frame.Add(c);
        if ((m & Moments.Step) != 0) AddStep(c);
        if ((m & Moments.LateFrame) != 0) _late.Add(c);
        if ((m & Moments.Guides) != 0) _guides.Add(c);
        if (c is Animation.Animator a) _animators.Add(a);
        _runtime.Rendering.OnComponentAdded(c);
        if (c is Ui.UiRect rect) _runtime.Ui.Widgets.Register(rect);
        if (_deferCreation == 0 && c.GameObject.ActiveInHierarchy)
        {
            _runtime.Physics.OnComponentAdded(c);
            CreateOne(c);
        }
    }

    internal void OnActiveChanged(GameObject root, bool nowActive)
    {
        if (_deferCreation > 0)
        {
            return;
        }
        ForEachInTree(root, o =>
        {
            if (nowActive && o.ActiveInHierarchy)
            {
                _runtime.Physics.OnActivated(o);
            }
            else if (!nowActive)
            {
                _runtime.Physics.OnDeactivated(o);
            }
        });
        if (nowActive)
        {
            ForEachInTree(root, CreateComponents);
        }
    }

    internal void RunStarts()
    {
        // Starts may create objects whose own starts run next frame; take a snapshot.
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (Component c in _startBatch)
        {
            if (!c.Exists)
            {
                continue;
            }
            if (!c.GameObject.ActiveInHierarchy)
            {
                c.StartQueued = false;
                continue;
            }
            c.Started = true;
            c.OnStart();
        }
    }

    internal void RunFrame() => RunList<IMomentCall.Frame>(_frame);

    internal void RunLateFrame() => RunList<IMomentCall.LateFrame>(_late);

    internal void DrawGuides(IGuideDrawer drawer)
    {
        for (int i = 0; i < _guides.Count; i++)
        {
            Component c = _guides[i];
            if (c.Exists && c.GameObject.ActiveInHierarchy)
            {
                c.OnDrawGuides(drawer);
            }
        }
    }

    /// <summary>The moment as a type argument, so each pass is compiled with its call made directly rather than through a delegate.</summary>
    private static void RunList<TMoment>(List<Component> list) where TMoment : struct, IMomentCall
    {
        // Index loop: components added during the pass are not started yet and are skipped by IsLive.
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.IsLive)
            {
                default(TMoment).Run(c);
            }
        }
    }

    private void CreateComponents(GameObject o)
    {
        if (!o.Exists || !o.ActiveInHierarchy)
        {
            return;
        }
        // Components added by another's creation call get theirs through OnComponentAdded.
        for (int i = 0; i < o.Components.Count; i++)
        {
            CreateOne(o.Components[i]);
        }
    }

    private void CreateOne(Component c)
    {
        if (!c.Exists)
        {
            return;
        }
        if (!c.Created)
        {
            c.Created = true;
            c.OnCreate();
        }
        if (!c.Started && !c.StartQueued && c.Exists)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private static void ForEachInTree(GameObject root, Action<GameObject> action)
    {
        action(root);
        foreach (Transform child in root.Transform.Children)
        {
            ForEachInTree(child.GameObject, action);
        }
    }
}
