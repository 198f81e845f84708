/*
 * Tallies contact events for the tests: both engine callbacks feed one counting step, and the
 * totals are read by the other object's name.
 */
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;

namespace Vinebound.Game.Tests.Platforms;

/// <summary>Counts the solid contacts that begin and end on its object, per other object's name.</summary>
internal sealed class ContactCounter : Component
{
    public Dictionary<string, int> Begins { get; } = [];
    public Dictionary<string, int> Ends { get; } = [];

    protected override void OnContactBegin(Contact contact) => Count(Begins, contact);

    protected override void OnContactEnd(Contact contact) => Count(Ends, contact);

    /// <summary>
    /// A name never touched reads as 0, so a test can assert that no contact happened.
    /// </summary>
    public int BeginsWith(string name) => Begins.GetValueOrDefault(name);

    public int EndsWith(string name) => Ends.GetValueOrDefault(name);

    private static void Count(Dictionary<string, int> counts, Contact contact) =>
        counts[contact.Other.Name] = counts.GetValueOrDefault(contact.Other.Name) + 1;
}
