/*
 * Builds one chain of grandparent, parent and child, plus a separate inactive object, and puts it
 * through one change per theory case. The child is asked for ActiveInHierarchy once before the
 * change and again after it, so an answer kept from the first question would be caught by the
 * second. The fixture owns the runtime and is disposed with the test.
 */
using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// Whether an object is active is remembered between questions; every change above it (switching,
/// removal, re-parenting, at any depth) must still show in the next answer.
/// </summary>
public sealed class ActiveInHierarchyTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    public enum Change { SwitchGrandparentOff, RemoveGrandparent, MoveUnderInactive, MoveOutFromInactive, SwitchBackOn }

    [Theory]
    [InlineData(Change.SwitchGrandparentOff, false)]
    [InlineData(Change.RemoveGrandparent, false)]
    [InlineData(Change.MoveUnderInactive, false)]
    [InlineData(Change.MoveOutFromInactive, true)]
    [InlineData(Change.SwitchBackOn, true)]
    public void A_change_anywhere_above_shows_in_the_next_answer(Change change, bool activeAfter)
    {
        Runtime rt = _fixture.Start();
        GameObject grandparent = rt.Objects.Create("grandparent");
        GameObject parent = rt.Objects.Create("parent");
        GameObject child = rt.Objects.Create("child");
        GameObject off = rt.Objects.Create("off");
        off.SetActive(false);
        parent.Transform.SetParent(grandparent.Transform);
        child.Transform.SetParent(parent.Transform);
        // Two cases need the child inactive at the start, so their setup happens ahead of the
        // first question.
        if (change == Change.MoveOutFromInactive)
        {
            parent.Transform.SetParent(off.Transform);
        }
        if (change == Change.SwitchBackOn)
        {
            grandparent.SetActive(false);
        }
        bool before = child.ActiveInHierarchy;

        switch (change)
        {
            case Change.SwitchGrandparentOff: grandparent.SetActive(false); break;
            case Change.RemoveGrandparent: rt.Objects.Remove(grandparent); break;
            case Change.MoveUnderInactive: parent.Transform.SetParent(off.Transform); break;
            case Change.MoveOutFromInactive: parent.Transform.SetParent(null); break;
            case Change.SwitchBackOn: grandparent.SetActive(true); break;
        }

        // Each case flips the answer: SwitchGrandparentOff must read true and then false,
        // SwitchBackOn false and then true. A case whose answer was the same on both sides would
        // prove nothing.
        Assert.Equal(!activeAfter, before);
        Assert.Equal(activeAfter, child.ActiveInHierarchy);
        Assert.Equal(activeAfter, parent.ActiveInHierarchy);
    }
}
