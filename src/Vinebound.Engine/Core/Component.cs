using System.Collections;
using System.Numerics;

namespace Vinebound.Engine.Core;

/// <summary>
/// Base of every behaviour. The engine calls the overridden moments only (a component that does not
/// override a moment costs nothing for it). Within one frame the order is:
/// <list type="number">
/// <item>input is read (devices and the on-screen stick and buttons); components created since the last frame get <see cref="OnStart"/>, in creation order;</item>
/// <item>zero or more fixed physics steps, each: transforms moved by code since the last step hand their poses to
///       their bodies (so the step's queries see them), every <see cref="OnStep"/>, the physics world steps, then
///       <see cref="OnTriggerBegin"/>/<see cref="OnTriggerEnd"/> and <see cref="OnContactBegin"/>/<see cref="OnContactEnd"/>
///       reach both sides (ends before begins);</item>
/// <item>UI clicks; every <see cref="OnFrame"/>; delayed calls and sequence waits that are due;</item>
/// <item>every <see cref="OnLateFrame"/>; drawing (with <see cref="OnDrawGuides"/> in the debug overlay);</item>
/// <item>end-of-frame waits; then removals and a requested scene load take effect.</item>
/// </list>
/// <see cref="OnCreate"/> runs once, when the object is created active or first becomes active.
/// A hidden object gets no frame or step calls and no contacts; showing it again resumes them without a new start.
/// </summary>
public abstract class Component
{
    public GameObject GameObject { get; private set; } = null!;

    // The object's transform never changes, so it is kept here: a per-frame pass over many
    // components then reads the transform without going through the object.
    private Transform? _transform;

    public Transform Transform => _transform!;

    public Runtime Runtime => GameObject.Runtime;

    /// <summary>False once the component or its object has been removed.</summary>
    public bool Exists => !_removed && GameObject is not null && GameObject.Exists;

    /// <summary>A disabled component gets no frame or step calls (its object may still be active).</summary>
    public bool Enabled { get; set; } = true;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    private bool _removed;

    // The object's answer to whether it is active, as of a hierarchy version (see Hierarchy).
    private int _activeVersion = -1;
    private bool _active;

    /// <summary>Whether the engine should call the frame and step moments now.</summary>
    /// <remarks>A started component has its object, and a removed object is never active, so whether it exists needs no asking.</remarks>
    internal bool IsLive => Enabled && Started && !_removed && ObjectActive;

    /// <summary>
    /// The object's <see cref="GameObject.ActiveInHierarchy"/>, kept until the hierarchy version
    /// moves on (the object's own answer cannot change before that), so a pass over many components
    /// need not visit their objects.
    /// </summary>
    private bool ObjectActive
    {
        get
        {
            int version = Hierarchy.Version;
            if (_activeVersion != version)
            {
                _active = GameObject.ActiveInHierarchy;
                _activeVersion = version;
            }
            return _active;
        }
    }

    /// <summary>Where the component sits in the step pass, or -1 (kept by the scene's object list).</summary>
    internal int StepIndex { get; set; } = -1;

    /// <summary>
    /// Takes the component out of the step pass until <see cref="WakeForSteps"/>: for a component
    /// whose step would change nothing for a while, so a pass need not visit it at all.
    /// </summary>
    protected void RestFromSteps() => Runtime.Objects.SetStepResting(this, true);

    /// <summary>Back into the step pass; woken during a pass, it gets its step in that pass if its turn has not come yet.</summary>
    protected void WakeForSteps() => Runtime.Objects.SetStepResting(this, false);

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnStep() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnTriggerBegin(Physics.Collider other) { }

    protected internal virtual void OnTriggerEnd(Physics.Collider other) { }

    protected internal virtual void OnContactBegin(Physics.Contact contact) { }

    protected internal virtual void OnContactEnd(Physics.Contact contact) { }

    /// <summary>Editor guides: drawn only in the debug overlay, no effect on play.</summary>
    protected internal virtual void OnDrawGuides(IGuideDrawer guides) { }

    /// <summary>Runs the public or private operation <paramref name="operation"/> of this component once, after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string operation, float seconds) => Runtime.Scheduler.Schedule(this, operation, seconds);

    /// <summary>Starts a timed sequence: the routine runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Scheduler.StartSequence(this, routine);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The first component of the type in the active scene (active objects first, as a search from the scene would find).</summary>
    public T? FindFirst<T>() where T : Component => Runtime.Objects.FindFirst<T>();

    public GameObject? FindWithTag(string tag) => Runtime.Objects.FindWithTag(tag);

    /// <summary>Removes an object at once (its callbacks stop now; its storage goes at the end of the frame).</summary>
    public void Remove(GameObject target) => Runtime.Objects.Remove(target);

    /// <summary>Removes an object after <paramref name="seconds"/> of game time.</summary>
    public void Remove(GameObject target, float seconds) => Runtime.Objects.RemoveAfter(target, seconds);

    public GameObject Clone(GameObject original, Vector3 position, float rotation) =>
        Runtime.Objects.Clone(original, position, rotation);

    /// <summary>
    /// Cloning has copied the public fields and properties; a component with private state that a copy
    /// must share (engine parts such as bodies and animators) copies it here.
    /// </summary>
    protected internal virtual void CopyStateFrom(Component source, Func<object?, object?> remap) { }

    internal void Attach(GameObject owner)
    {
        GameObject = owner;
        _transform = owner.Transform;
    }

    internal void MarkRemoved()
    {
        _removed = true;
        Attachments.Changed();
        ReleaseOnRemoval();
    }

    /// <summary>Engine parts that hold something outside the scene (a playing voice) let go of it here.</summary>
    private protected virtual void ReleaseOnRemoval() { }
}
