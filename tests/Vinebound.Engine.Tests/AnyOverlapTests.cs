/*
 * Checks the circle query that answers only yes or no against the query that returns what it
 * found. The test asks once so that ledge gives the answer, alters ledge or its surroundings, runs
 * one frame and asks again. The second answer must agree with OverlapCircle and also with the
 * expected value in the case, so two queries that are wrong in the same way still fail.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>
/// The yes-or-no circle test remembers the collider that answered it; whatever happens to that
/// collider, the next answer is the one a full search gives.
/// </summary>
public sealed class AnyOverlapTests : IDisposable
{
    /// <summary>
    /// The circle spans y 4.55 to 4.95 and the ledge's top is at 4.6 + 0.1 = 4.7, so they overlap
    /// by 0.15 at the start.
    /// </summary>
    private static readonly Vector2 Feet = new(0f, 4.75f);
    private const float Radius = 0.2f;

    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "ledge", "layer": "Ground", "position": [1.5, 4.6], "collider": { "box": [4, 0.2] } },
        { "id": "beam", "layer": "Ground", "position": [20, 0], "collider": { "box": [4, 0.2] } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("moved a little", true)]
    [InlineData("moved away", false)]
    [InlineData("moved away, another under the circle", true)]
    [InlineData("switched off", false)]
    [InlineData("removed", false)]
    [InlineData("put on another layer", false)]
    public void The_answer_follows_what_became_of_the_collider_that_gave_the_last(string change, bool expected)
    {
        Runtime rt = _fixture.Start();
        LayerMask ground = rt.Layers.Mask(["Ground"]);
        // Must be true before the change, or no collider would have given an answer to be
        // remembered.
        Assert.True(rt.Physics.AnyOverlapCircle(Feet, Radius, ground));
        GameObject ledge = rt.Objects.FindByName("ledge")!;
        switch (change)
        {
            case "moved a little":
                ledge.Transform.Position = new Vector3(1.9f, 4.55f, 0f);
                break;
            case "moved away":
                ledge.Transform.Position = new Vector3(0f, 9f, 0f);
                break;
            case "moved away, another under the circle":
                ledge.Transform.Position = new Vector3(0f, 9f, 0f);
                // The beam now covers x -1 to 3 with its top at 4.7, so the answer stays true
                // through a different collider.
                rt.Objects.FindByName("beam")!.Transform.Position = new Vector3(1f, 4.6f, 0f);
                break;
            case "switched off":
                ledge.SetActive(false);
                break;
            case "removed":
                rt.Objects.Remove(ledge);
                break;
            case "put on another layer":
                // The ledge stays where it is; only the mask, built from Ground alone, now rules
                // it out.
                ledge.Layer = rt.Layers.NameToLayer("Ghost");
                break;
        }
        // A step applies moves to the bodies; the second test is the full search.
        rt.Frames(1);
        bool answer = rt.Physics.AnyOverlapCircle(Feet, Radius, ground);
        Assert.Equal(rt.Physics.OverlapCircle(Feet, Radius, ground) is not null, answer);
        Assert.Equal(expected, answer);
    }
}
