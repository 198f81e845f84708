/*
 * Removal runs in two stages. Remove marks the object and the components throughout its tree and
 * sets _removalsPending, but leaves the lists intact for passes still walking them. CollectRemoved
 * later drops whatever no longer exists, and RemoveAllButPersistent runs both stages back to back.
 */
namespace Vinebound.Engine.Core;

/// <summary>Removing objects: marked at once, dropped from every list at the end of the frame.</summary>
public sealed partial class SceneObjects
{
    public void Remove(GameObject target)
    {
        if (!target.Exists)
        {
            return;
        }
        target.MarkRemoved();
        ForEachInTree(target, o =>
        {
            foreach (Component c in o.Components)
            {
                c.MarkRemoved();
            }
            _runtime.Physics.OnRemoved(o);
        });
        _runtime.Ui.Widgets.Invalidate();
        _removalsPending = true;
    }

    /// <summary>
    /// With a null owner, ForgetRemoved keeps this call; if the target is already gone when it
    /// comes due, Remove returns early.
    /// </summary>
    public void RemoveAfter(GameObject target, float seconds) =>
        _runtime.Scheduler.Schedule(null, () => Remove(target), seconds);

    /// <summary>Drops removed objects and components from every list (end of frame).</summary>
    internal void CollectRemoved()
    {
        if (!_removalsPending)
        {
            return;
        }
        _removalsPending = false;
        foreach (GameObject o in _objects)
        {
            // A surviving parent would otherwise still hold the removed object in its Children.
            if (!o.Exists && o.Transform.Parent is { } parent && parent.GameObject.Exists)
            {
                o.Transform.SetParent(null, false);
            }
        }
        _objects.RemoveAll(static o => !o.Exists);
        _frame.RemoveAll(static c => !c.Exists);
        // Steps need their own compaction because StepIndex and the awake bit must move with each
        // component.
        DropRemovedSteps();
        _late.RemoveAll(static c => !c.Exists);
        _guides.RemoveAll(static c => !c.Exists);
        _animators.ForgetRemoved();
        _startQueue.RemoveAll(static c => !c.Exists);
        _runtime.Rendering.ForgetRemoved();
        _runtime.Ui.Widgets.ForgetRemoved();
        _runtime.Scheduler.ForgetRemoved();
    }

    /// <summary>Removes every object not kept across loads.</summary>
    internal void RemoveAllButPersistent()
    {
        foreach (GameObject o in _objects)
        {
            // Only roots are tested, as Remove walks the tree below; Persistent on a child is not
            // consulted.
            if (o.Exists && o.Transform.Parent is null && !o.Persistent)
            {
                Remove(o);
            }
        }
        CollectRemoved();
    }
}
