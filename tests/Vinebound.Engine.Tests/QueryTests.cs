/*
 * Checks the physics queries against four colliders by reading back the name of the object each
 * query returns. Each test starts its own runtime from the shared fixture scene, then calls
 * OverlapCircle, OverlapCircleAll or Raycast with a layer mask. The expected names and distances
 * follow from the positions in that scene, so moving a collider means working them out again.
 */
using System.Numerics;
using Vinebound.Engine.Physics;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>Ground checks and line-of-sight tests: overlap circles and rays by layer mask.</summary>
public sealed class QueryTests : IDisposable
{
    /// <summary>
    /// Near fills x 2.5 to 3.5 and far 5.5 to 6.5 on the line y = 0, with a gap between them. Ghost
    /// (y 4 to 6) and ledge (y 4.5 to 4.7) overlap around x = 0, so there the mask alone tells them
    /// apart.
    /// </summary>
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "near", "layer": "Ground", "position": [3, 0], "collider": { "box": [1, 1] } },
        { "id": "far", "layer": "Ground", "position": [6, 0], "collider": { "box": [1, 1] } },
        { "id": "ghost", "layer": "Ghost", "position": [0, 5], "collider": { "circle": 1 } },
        { "id": "ledge", "layer": "Ground", "position": [0, 4.6], "collider": { "box": [4, 0.2] } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(new[] { "Ghost" }, "ghost")]
    [InlineData(new[] { "Ground" }, "ledge")]
    [InlineData(new[] { "Player" }, null)]
    [InlineData(new[] { "Player", "Ghost" }, "ghost")]
    public void Overlap_circle_finds_only_colliders_on_the_mask(string[] layers, string? expected)
    {
        Runtime rt = _fixture.Start();
        Collider? found = rt.Physics.OverlapCircle(new Vector2(0f, 4.5f), 0.2f, rt.Layers.Mask(layers));
        Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void Overlap_circle_all_lists_every_collider_on_the_mask()
    {
        Runtime rt = _fixture.Start();
        var found = rt.Physics.OverlapCircleAll(new Vector2(0f, 4.6f), 0.5f, LayerMask.Everything);
        // Sorting the names keeps the test independent of the order in which physics lists them.
        Assert.Equal(["ghost", "ledge"], found.Select(c => c.GameObject.Name).Order());
    }

    /// <summary>
    /// The first two origins lie inside a box; the third lies in the gap, 1 m from both boxes, and
    /// must give null.
    /// </summary>
    [Theory]
    [InlineData(3.2f, 0.1f, "near")]
    [InlineData(6f, 0f, "far")]
    [InlineData(4.5f, 0f, null)]
    public void A_ray_with_no_direction_reports_the_collider_holding_its_origin(float x, float y, string? expected)
    {
        Runtime rt = _fixture.Start();
        RaycastHit? hit = rt.Physics.Raycast(new Vector2(x, y), Vector2.Zero, 10f, LayerMask.Everything);
        Assert.Equal(expected, hit?.Collider.GameObject.Name);
    }

    [Theory]
    [InlineData(0f, 1f, "near", 2.5f)]
    [InlineData(10f, -1f, "far", 3.5f)]
    [InlineData(4.5f, 1f, "far", 1f)]
    public void A_ray_hits_the_nearest_collider_on_its_way(float fromX, float directionX, string expected, float distance)
    {
        Runtime rt = _fixture.Start();
        RaycastHit hit = rt.Physics.Raycast(new Vector2(fromX, 0f), new Vector2(directionX, 0f), 20f, rt.Layers.Mask("Ground"))
            ?? throw new Xunit.Sdk.XunitException("the ray hit nothing");
        Assert.Equal(expected, hit.Collider.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        // The normal faces back along the ray: one going +1 meets a left face, whose normal is -1.
        Assert.Equal(-directionX, hit.Normal.X, 3);
    }

    [Fact]
    public void A_ray_shorter_than_the_gap_or_off_the_mask_hits_nothing()
    {
        Runtime rt = _fixture.Start();
        Assert.Null(rt.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2f, LayerMask.Everything));
        // Near and far both lie in this ray's way, but the mask leaves them out, and ghost is
        // above the line.
        Assert.Null(rt.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20f, rt.Layers.Mask("Ghost")));
    }
}
