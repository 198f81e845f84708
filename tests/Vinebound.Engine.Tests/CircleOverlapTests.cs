using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vinebound.Engine.Physics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vinebound.Engine.Tests;

/// <summary>The ground test's circle against a box, on an unturned and a turned body, near each kind of boundary.</summary>
public sealed class CircleOverlapTests
{
    // A 2 × 1 box set off from the middle of a body at (2, 3), so a mirrored answer shows; the circle's radius.
    private const float Radius = 0.3f;
    private static readonly AVec BodyAt = new(2f, 3f);
    private static readonly AVec BoxAt = new(0.5f, 1.25f);

    [Theory]
    [InlineData(0f, 0.7f, true)]     // over the top face, within reach
    [InlineData(0f, 0.85f, false)]   // over the top face, out of reach
    [InlineData(1.2f, 0.7f, true)]   // off the corner, within reach
    [InlineData(1.25f, 0.75f, false)] // off the corner: within reach of both faces' lines, not of the corner
    [InlineData(-1.2f, -0.7f, true)] // off the opposite corner
    [InlineData(0.3f, -0.7f, true)]  // under the bottom face, within reach
    [InlineData(0.5f, 0.2f, true)]   // inside
    [InlineData(1.2f, 0.1f, true)]   // beside the right face, within reach
    [InlineData(-1.2f, -0.2f, true)] // beside the left face, within reach
    [InlineData(-1.35f, 0f, false)]  // beside the left face, out of reach
    public void A_circle_meets_a_box_only_within_reach_of_it(float dx, float dy, bool expected)
    {
        var box = new PolygonShape(PolygonTools.CreateRectangle(1f, 0.5f, BoxAt, 0f), 1f);
        float x = BoxAt.X + dx, y = BoxAt.Y + dy;
        foreach (float angle in new[] { 0f, MathF.PI / 6f, -2f })
        {
            // The same offset in the body's own frame, wherever the body is turned.
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            var center = new Vector2(BodyAt.X + cos * x - sin * y, BodyAt.Y + sin * x + cos * y);
            Assert.True(expected == CircleOverlap.Test(box, BodyAt, angle, center, Radius), $"angle {angle}");
        }
    }
}
