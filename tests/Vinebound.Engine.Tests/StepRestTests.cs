/*
 * Checks which Dozer components step, and in what order, when some rest and are woken again. The
 * three objects step in the order the scene lists them. Each test plays one frame to get past
 * start-up, puts components to rest, and reads the journal of single frames after clearing it.
 */
using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Components;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>A component resting from the step pass keeps its place in the step order.</summary>
public sealed class StepRestTests : IDisposable
{
    /// <summary>
    /// The waker stands between the other two, so it has one neighbour whose turn has passed and
    /// one whose turn is still ahead.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "first", "components": { "Dozer": {} } },
        { "id": "waker", "components": { "Dozer": {} } },
        { "id": "last", "components": { "Dozer": {} } }
        """);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Frames are separated by "|". "last" comes after the waker and steps in the pass that wakes
    /// it; "first" has been passed by already, so it steps from the second frame on.
    /// </summary>
    [Theory]
    [InlineData("last", "waker.Step last.Step|waker.Step last.Step")]
    [InlineData("first", "waker.Step|first.Step waker.Step")]
    public void Woken_in_a_pass_it_steps_in_that_pass_only_if_its_turn_is_still_to_come(string woken, string frames)
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        rt.Find("first").GetComponent<Dozer>()!.Rest();
        rt.Find("last").GetComponent<Dozer>()!.Rest();
        rt.Find("waker").GetComponent<Dozer>()!.Wakes = rt.Find(woken);
        List<string> seen = [];
        for (int i = 0; i < 2; i++)
        {
            Journal.Of(rt).Clear();
            rt.Frames(1);
            seen.Add(string.Join(" ", Journal.Of(rt)));
        }
        Assert.Equal(frames, string.Join("|", seen));
    }

    [Fact]
    public void Resting_survives_the_removal_of_a_component_before_it()
    {
        Runtime rt = _fixture.Start();
        rt.Frames(1);
        rt.Find("last").GetComponent<Dozer>()!.Rest();
        // Removing an earlier component moves the later ones up, which must neither wake "last"
        // nor put "waker" to rest in its place.
        rt.Objects.Remove(rt.Find("first"));
        // Lets a frame pass after the removal, so that only settled frames are compared below.
        rt.Frames(1);
        Journal.Of(rt).Clear();
        rt.Frames(1);
        Assert.Equal(["waker.Step"], Journal.Of(rt));
        // Woken between frames, it steps in the next one, still behind "waker".
        rt.Find("last").GetComponent<Dozer>()!.Wake();
        Journal.Of(rt).Clear();
        rt.Frames(1);
        Assert.Equal(["waker.Step", "last.Step"], Journal.Of(rt));
    }
}
