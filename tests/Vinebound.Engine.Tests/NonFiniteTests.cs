/*
 * Writes NaN and both infinities into transforms, a body and the time scale, then checks that the
 * simulation and its trace stay finite. The trace is attached before the bad writes, so it covers
 * the frames that follow them.
 */
using System.Numerics;
using System.Text.Json;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Running;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>No NaN or infinity reaches a position, a velocity, the clock or the trace, whatever game code writes.</summary>
public sealed class NonFiniteTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<float> Bad => new() { float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    [Theory]
    [MemberData(nameof(Bad))]
    public void Non_finite_writes_leave_bodies_objects_and_clock_finite_and_the_trace_whole(float bad)
    {
        _fixture.Scene("main", """
            { "id": "crate", "position": [0, 10], "body": { "velocity": [1, 0] }, "collider": { "box": [1, 1] } },
            { "id": "child", "position": [0, 0], "children": [ { "id": "kid" } ] }
            """);
        Runtime rt = _fixture.Start();
        var stream = new MemoryStream();
        using var trace = new TraceWriter(stream, ["crate", "kid"]);
        trace.Attach(rt);
        rt.Events = trace;
        GameObject crate = rt.Find("crate");
        rt.Frames(2);

        // One bad component is enough to spoil a vector, so the other two are left finite.
        crate.Transform.Position = new Vector3(bad, 1f, 0f);
        crate.Transform.Rotation = bad;
        crate.Transform.LocalScale = new Vector3(bad);
        crate.GetComponent<Rigidbody>()!.Velocity = new Vector2(0f, bad);
        crate.GetComponent<Rigidbody>()!.AngularVelocity = bad;
        // Only the parent gets the bad scale; the kid's world position shows whether it spreads
        // down.
        rt.Find("child").Transform.LocalScale = new Vector3(bad, 1f, 1f);
        rt.Time.TimeScale = bad;
        // Logged after the bad writes, so finding it later proves that the trace went on.
        rt.Events.Log("info", "still tracing");
        rt.Frames(10);
        trace.EndFrame();

        Assert.True(Finite.Is(crate.Transform.Position) && float.IsFinite(crate.Transform.Rotation));
        Assert.True(Finite.Is(crate.GetComponent<Rigidbody>()!.Velocity));
        Assert.True(Finite.Is(rt.Find("kid").Transform.Position));
        // The scale must read 1 afterwards, so the bad value did not stick.
        Assert.True(double.IsFinite(rt.Time.Clock) && rt.Time.TimeScale == 1f);
        string[] lines = System.Text.Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // JSON has no NaN or infinity literal, so a bare one in a line would make Parse throw.
        Assert.All(lines, l => JsonDocument.Parse(l).Dispose());
        Assert.Contains(lines, l => l.Contains("still tracing", StringComparison.Ordinal));
    }
}
