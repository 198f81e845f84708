using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests.Components;

/// <summary>
/// Writes every moment it receives to the runtime's journal as "OBJECT.Moment" and keeps the
/// contacts and trigger partners it was given. Its public fields are what scene data and cloning set.
/// </summary>
public sealed class Probe : Component
{
    public int Score;
    public GameObject? Partner;
    public Probe? PartnerProbe;
    public GameObject? Outsider;
    public GameObject[] Group = [];

    public List<Contact> ContactsBegun { get; } = [];
    public List<Contact> ContactsEnded { get; } = [];
    public List<Collider> TriggersBegun { get; } = [];
    public List<Collider> TriggersEnded { get; } = [];

    /// <summary>A delayed-call target.</summary>
    public void Ping() => Note("Ping");

    protected internal override void OnCreate() => Note("Create");

    protected internal override void OnStart() => Note("Start");

    protected internal override void OnStep() => Note("Step");

    protected internal override void OnFrame() => Note("Frame");

    protected internal override void OnLateFrame() => Note("Late");

    protected internal override void OnContactBegin(Contact contact)
    {
        ContactsBegun.Add(contact);
        Note("ContactBegin " + contact.Other.Name);
    }

    protected internal override void OnContactEnd(Contact contact)
    {
        ContactsEnded.Add(contact);
        Note("ContactEnd " + contact.Other.Name);
    }

    protected internal override void OnTriggerBegin(Collider other)
    {
        TriggersBegun.Add(other);
        Note("TriggerBegin " + other.GameObject.Name);
    }

    protected internal override void OnTriggerEnd(Collider other)
    {
        TriggersEnded.Add(other);
        Note("TriggerEnd " + other.GameObject.Name);
    }

    /// <summary>Adds a line of the caller's own to this object's journal (sequences use it).</summary>
    public void Note(string what) => Journal.Of(Runtime).Add($"{GameObject.Name}.{what}");
}
