using System.Numerics;
using System.Reflection;

namespace Vinebound.Engine.Physics;

/// <summary>Sends the contact and trigger events of a step to the components on both sides.</summary>
internal sealed class ContactSender
{
    private readonly Stack<List<Core.Component>> _spareLists = new();

    // Whether a component kind has its own contact handlers: most components on a body (sprites,
    // animators, sounds) do not, and the contact a side hears is only made when one does.
    private readonly Dictionary<Type, bool> _hearsContacts = [];

    public void Send(ContactTracker.Pair p, bool begin)
    {
        if (p.Trigger)
        {
            SendTriggerPair(p, begin);
            return;
        }
        // The normal stored points from A to B; each side sees it pointing towards itself.
        SendContact(p.A, p.B, -p.Normal, p.Point, begin);
        SendContact(p.B, p.A, p.Normal, p.Point, begin);
    }

    /// <summary>
    /// Both sides hear an overlap as the step found it, the trigger's side first. A thrown shot that removes
    /// itself on touching the player must still cost the player its life, and must see the player's tag
    /// before the player's own hit rule changes it; so the second side hears even when the first side's
    /// handler has removed either object since.
    /// </summary>
    private void SendTriggerPair(ContactTracker.Pair p, bool begin)
    {
        if (!p.A.Exists || !p.B.Exists)
        {
            return;
        }
        (Collider first, Collider second) = p.B.IsTrigger && !p.A.IsTrigger ? (p.B, p.A) : (p.A, p.B);
        SendTrigger(first, second, begin);
        SendTrigger(second, first, begin);
    }

    private void SendTrigger(Collider own, Collider other, bool begin)
    {
        if (!own.Exists)
        {
            return;
        }
        List<Core.Component> receivers = Receivers(own);
        foreach (Core.Component c in receivers)
        {
            if (begin)
            {
                c.OnTriggerBegin(other);
            }
            else
            {
                c.OnTriggerEnd(other);
            }
        }
        Return(receivers);
    }

    private void SendContact(Collider own, Collider other, Vector2 normal, Vector2 point, bool begin)
    {
        if (!own.Exists || !other.Exists)
        {
            return;
        }
        List<Core.Component> receivers = Receivers(own);
        Contact? contact = null;
        foreach (Core.Component c in receivers)
        {
            if (!HearsContacts(c))
            {
                continue;
            }
            contact ??= new Contact(own, other, normal, point);
            if (begin)
            {
                c.OnContactBegin(contact);
            }
            else
            {
                c.OnContactEnd(contact);
            }
        }
        Return(receivers);
    }

    private bool HearsContacts(Core.Component c)
    {
        Type type = c.GetType();
        if (!_hearsContacts.TryGetValue(type, out bool hears))
        {
            const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            hears = type.GetMethod(nameof(Core.Component.OnContactBegin), Flags)?.DeclaringType != typeof(Core.Component)
                || type.GetMethod(nameof(Core.Component.OnContactEnd), Flags)?.DeclaringType != typeof(Core.Component);
            _hearsContacts[type] = hears;
        }
        return hears;
    }

    /// <summary>
    /// The live components that hear about a collider's contacts: those of its own object and, when the
    /// collider sits on a child of a body, those of the body's object too. Copied, because a handler
    /// may add components. The copies are lent from a pool, as a handler may itself end up sending
    /// (a trigger that removes an object the step still reports on).
    /// </summary>
    private List<Core.Component> Receivers(Collider own)
    {
        List<Core.Component> receivers = _spareLists.Count > 0 ? _spareLists.Pop() : [];
        AddLive(receivers, own.GameObject);
        if (own.AttachedBody is { } body && body.GameObject != own.GameObject)
        {
            AddLive(receivers, body.GameObject);
        }
        return receivers;
    }

    private void Return(List<Core.Component> receivers)
    {
        receivers.Clear();
        _spareLists.Push(receivers);
    }

    private static void AddLive(List<Core.Component> receivers, Core.GameObject o)
    {
        IReadOnlyList<Core.Component> components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Core.Component c = components[i];
            if (c.Exists && c.Enabled && c.Started && c.GameObject.ActiveInHierarchy)
            {
                receivers.Add(c);
            }
        }
    }
}
