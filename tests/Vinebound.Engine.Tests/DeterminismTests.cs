/*
 * Runs two runtimes side by side through the same scene and scripted input and compares their
 * state after each frame. Drive sets the input and advances one frame; Snapshot then turns the
 * objects' positions and rotations into text that matches only if the bits match. A difference
 * therefore fails at the frame where it first shows.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Replays and recorded test runs need the same input to give the same game, bit for bit.</summary>
public sealed class DeterminismTests : IDisposable
{
    private const int Frames = 120;

    /// <summary>
    /// The ramp, the tilted and stacked crates and the bouncing ball keep many contacts going,
    /// where a small difference in solving would soon spread to positions.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "ground", "layer": "Ground", "collider": { "box": [40, 1] } },
        { "id": "ramp", "layer": "Ground", "position": [6, 1], "rotation": 20, "collider": { "box": [4, 0.5] } },
        { "id": "player", "layer": "Player", "position": [0, 2], "body": { "freeze": ["rotation"] }, "collider": { "box": [0.8, 1.6] }, "components": { "Runner": {} } },
        { "id": "crateA", "position": [3, 4], "rotation": 15, "body": {}, "collider": { "box": [1, 1] } },
        { "id": "crateB", "position": [3.4, 6], "body": {}, "collider": { "box": [1, 1], "bounciness": 0.5 } },
        { "id": "ball", "position": [-2, 8], "body": { "velocity": [1, 0] }, "collider": { "circle": 0.3, "bounciness": 0.8 } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Two_runtimes_with_the_same_scene_and_input_stay_identical()
    {
        // Stepped in turns, so any state the two share would show as a difference.
        Runtime a = _fixture.Start();
        Runtime b = _fixture.Start();
        // HashCode is seeded at random per process, so these two sums can be compared with each
        // other but not with a stored number.
        var hashA = new HashCode();
        var hashB = new HashCode();
        float furthest = 0f;
        for (int frame = 0; frame < Frames; frame++)
        {
            Drive(a, frame);
            Drive(b, frame);
            Assert.Equal(Snapshot(a), Snapshot(b));
            hashA.Add(Snapshot(a));
            hashB.Add(Snapshot(b));
            furthest = MathF.Max(furthest, a.Find("player").Transform.Position.X);
        }
        Assert.Equal(hashA.ToHashCode(), hashB.ToHashCode());
        // Two scenes in which nothing moves would also match. The furthest point is used because
        // the player turns back at frame 60.
        Assert.True(furthest > 2f, "the scripted run must have moved the player");
    }

    private static void Drive(Runtime rt, int frame)
    {
        // Input is set before the frame runs, so that frame reads it. Jump is held over frames 30
        // and 31 and tapped at 90, giving two separate presses.
        rt.Input.SetScriptAxis(VirtualInput.Horizontal, frame < 60 ? 1f : -0.5f);
        rt.Input.SetScriptButton(VirtualInput.Jump, frame is 30 or 31 or 90);
        rt.Frames(1);
    }

    private static string Snapshot(Runtime rt)
    {
        var parts = new List<string>();
        // The objects are taken in the order the runtime lists them, so a different order fails
        // the comparison too.
        foreach (GameObject o in rt.Objects.All)
        {
            Vector3 p = o.Transform.Position;
            // Exact bits, not rounded text: a difference in the last place still counts.
            parts.Add($"{o.Name}:{BitConverter.SingleToInt32Bits(p.X):x8},{BitConverter.SingleToInt32Bits(p.Y):x8},{BitConverter.SingleToInt32Bits(o.Transform.Rotation):x8}");
        }
        return string.Join(';', parts);
    }
}
