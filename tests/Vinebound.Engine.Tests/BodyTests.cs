/*
 * Drops or throws one crate through empty space for a fixed number of frames and compares its
 * place with a value worked out by hand. Start writes a one-object scene around the body settings
 * a test passes in. The gravity test for the project makes its own fixture, because that value
 * comes from the project settings and not from the scene.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Body settings the game tunes per object: frozen axes and gravity scale.</summary>
public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// Half a second at 60 steps a second.
    /// </summary>
    private const int Frames = 30;

    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("x")]
    [InlineData("y")]
    public void A_frozen_axis_stays_put_while_the_other_moves(string axis)
    {
        Runtime rt = Start($$"""{ "velocity": [3, 2], "freeze": ["{{axis}}"] }""");
        rt.Frames(Frames);
        Vector3 p = rt.Find("crate").Transform.Position;
        if (axis == "x")
        {
            // Compared exactly, with no tolerance: a frozen axis may not drift at all.
            Assert.Equal(0f, p.X);
            // The upward 2 gives +1 in half a second and gravity takes about 1.267, so the crate
            // ends near 9.733, clear of its starting height.
            Assert.NotEqual(10f, p.Y);
        }
        else
        {
            Assert.Equal(10f, p.Y);
            // 3 units a second for half a second is 1.5.
            Assert.Equal(3f * Frames * GameTime.FixedStep, p.X, 3);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-1f)]
    public void Gravity_scale_multiplies_the_fall(float scale)
    {
        // Formatted without regard to the machine's culture, since the text becomes part of the
        // JSON.
        Runtime rt = Start($$"""{ "gravityScale": {{scale.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }""");
        rt.Frames(Frames);
        // Velocity first, then position, every 1/60 s step: the drop after n steps is g·dt²·n(n+1)/2.
        float oneG = 9.81f * GameTime.FixedStep * GameTime.FixedStep * Frames * (Frames + 1) / 2f;
        // Scale 1 ends near 8.733, scale -1 rises to about 11.267, and scale 0 stays at 10.
        Assert.Equal(10f - scale * oneG, rt.Find("crate").Transform.Position.Y, 3);
    }

    [Fact]
    public void The_project_gravity_is_used()
    {
        using var fixture = new EngineFixture("""{ "scenes": ["main"], "tags": [], "layers": [], "gravity": [0, -20] }""");
        fixture.Scene("main", """{ "id": "crate", "position": [0, 10], "body": {}, "collider": { "box": [1, 1] } }""");
        Runtime rt = fixture.Start();
        rt.Frames(Frames);
        // 20 × 465 / 3600 is about 2.583, against 1.267 under the gravity the other tests expect.
        float drop = 20f * GameTime.FixedStep * GameTime.FixedStep * Frames * (Frames + 1) / 2f;
        Assert.Equal(10f - drop, rt.Find("crate").Transform.Position.Y, 3);
    }

    private Runtime Start(string body)
    {
        _fixture.Scene("main", $$"""{ "id": "crate", "position": [0, 10], "body": {{body}}, "collider": { "box": [1, 1] } }""");
        return _fixture.Start();
    }
}
