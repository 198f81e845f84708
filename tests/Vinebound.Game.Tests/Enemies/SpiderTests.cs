/*
 * Checks the spider enemy and the testDistanceAndAttack object one frame at a time in small scenes
 * built from text. Most expected positions come from WorldRules.StepTowards or Step, so they can
 * be compared exactly. Tests that need a state in mid-action run one frame with the player far
 * off, then move the objects and set the cooldown flag by hand before the frame under test.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using Vinebound.Game.enemies;
using Vinebound.Game.vocabulary;
using static Vinebound.Game.Tests.Enemies.EnemyScenes;

namespace Vinebound.Game.Tests.Enemies;

/// <summary>The spider's approach inside its band, its retreat and return, and the pushed object.</summary>
public class SpiderTests
{
    private const float AttackSpeed = 6f;

    /// <summary>A spider at its home <paramref name="x"/>, <paramref name="y"/>, reacting to the player near the anchor at the origin.</summary>
    private static string Spider(float x, float y, float min = -10f, float max = 10f) => $$"""
        { "id": "anchor", "position": [0, 0] },
        { "id": "spider", "position": [{{N(x)}}, {{N(y)}}], "body": { "type": "Dynamic", "gravityScale": 0, "freeze": ["rotation"] },
          "collider": { "circle": 0.3, "trigger": true },
          "components": { "spider": { "thisObj": "@anchor", "attackSpeed": {{N(AttackSpeed)}}, "attackDistance": 4, "minDistance": {{N(min)}}, "maxDistance": {{N(max)}} } } }
        """;

    /// <summary>
    /// 6 units a second over a 1/60 s step is 0.1 units.
    /// </summary>
    private static float Step => AttackSpeed * GameTime.FixedStep;

    /// <summary>
    /// Range is taken from the anchor, not from the spider: a player at (4, 0) is 4 from the anchor
    /// but about 4.47 from the spider at (0, 2), and the spider still approaches. 4.125 is just
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(4.125f, false)]
    public void The_spider_drops_towards_a_player_within_attackDistance_of_the_anchor_edge_included(float px, bool approaches)
    {
        GameFixture game = Open(Player(px, 0f), Spider(0f, 2f));
        game.Frames(1);
        Vector2 expected = approaches ? WorldRules.StepTowards(new Vector2(0f, 2f), new Vector2(px, 0f), Step) : new Vector2(0f, 2f);
        Assert.Equal(new Vector3(expected, 0f), game.Pos("spider"));
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(1f, false)]
    [InlineData(-1f, true)]
    [InlineData(-1f, false)]
    public void An_approach_that_ends_past_the_band_steps_back_home_in_the_same_frame_and_the_band_edges_count_as_inside(float side, bool onEdge)
    {
        float edge = WorldRules.StepTowards(Vector2.Zero, new Vector2(side * 3f, 0f), Step).X;
        // Off the edge, the limit is the next float nearer zero, so the step to 0.1 ends past the
        // band by the smallest possible amount. The step home in the same frame then brings the
        // spider back to 0.
        float limit = onEdge ? edge : MathF.BitDecrement(MathF.Abs(edge)) * side;
        GameFixture game = Open(Player(side * 3f, 0f), Spider(0f, 0f, min: side < 0 ? limit : -10f, max: side > 0 ? limit : 10f));
        game.Frames(1);
        Assert.Equal(new Vector3(onEdge ? edge : 0f, 0f, 0f), game.Pos("spider"));
    }

    /// <summary>
    /// Home is (0, 2) and the spider is put at (0, 1), so one step home ends at y 1.1, with z back
    /// at 0. The row with 10 and true shows that the cooldown changes nothing once the player is
    /// out of range.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(10f, false)]
    [InlineData(10f, true)]
    public void The_spider_goes_home_while_cooling_down_in_range_and_whenever_the_player_is_out_of_range(float px, bool cooling)
    {
        GameFixture game = Open(Player(40f, 0f), Spider(0f, 2f));
        game.Frames(1);
        game.Object("spider").Transform.Position = new Vector3(0f, 1f, 0.5f);
        game.PutPlayer(px, 0f);
        game.Component<spider>("spider").playerIsTouched = cooling;
        game.Frames(1);
        Assert.Equal(new Vector3(0f, 1f + Step, 0f), game.Pos("spider"));
    }

    [Fact]
    public void Overlapping_the_player_sends_the_spider_home_and_overlapping_anything_else_then_pauses_its_cooldown()
    {
        const string Leaf = """{ "id": "leaf", "position": [-20, 0], "body": { "type": "Kinematic" }, "collider": { "box": [0.5, 0.5] } }""";
        GameFixture game = Open(Player(0f, 0f, solid: true), Leaf, Spider(0f, 2f));
        var s = game.Component<spider>("spider");
        // The spider covers 0.1 a frame from 2 units away, so 60 frames are more than enough to
        // reach the player.
        for (int i = 0; i < 60 && !s.playerIsTouched; i++)
        {
            game.Frames(1);
        }
        Assert.False(s.canAttack);
        float y = game.Pos("spider").Y;
        game.Frames(5);
        Assert.Equal(y + 5 * Step, game.Pos("spider").Y, 4);

        // Touching something other than the player clears playerIsTouched. The timer then stands
        // still and canAttack stays false, yet the spider still finishes its way home.
        game.Object("leaf").Transform.Position = game.Pos("spider");
        game.Frames(2);
        Assert.False(s.playerIsTouched);
        float stopped = s.timerToAttack;
        game.Seconds(3);
        Assert.Equal(stopped, s.timerToAttack);
        Assert.False(s.canAttack);
        Assert.Equal(new Vector3(0f, 2f, 0f), game.Pos("spider"));
    }

    /// <summary>
    /// A distance of 3.5 is in range and 3.625 is not. The player's x scale picks the side: -1
    /// shoves by +1 and 1 shoves by -1, while a scale barely above zero does nothing.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3.5f, 0f, 1f, 1f)]
    [InlineData(1f, 3.5f, 0f, -1f, -1f)]
    [InlineData(float.Epsilon, 1f, 0f, 0f, 0.5f)]
    [InlineData(-1f, 3.625f, 0f, 0f, 0.5f)]
    [InlineData(-1f, 2f, 90f, 0f, 1f)]
    public void The_pushed_object_is_shoved_a_unit_a_frame_away_from_where_the_player_looks_and_lifted_at_speed(
        float playerXScale, float distance, float rotation, float shove, float xScale)
    {
        GameFixture game = Open(Player(0f, distance), $$"""
            { "id": "pushed", "position": [0, 0], "rotation": {{N(rotation)}}, "scale": [0.5, 2], "body": { "type": "Dynamic", "gravityScale": 0, "freeze": ["rotation"] },
              "collider": { "box": [1, 1] }, "components": { "testDistanceAndAttack": { "thisObj": "@self", "player": "@player", "speed": 6 } } }
            """);
        game.Object("player").Transform.LocalScale = new Vector3(playerXScale, 1f, 1f);
        game.Frames(1);
        // The rotated row has 0 as its shove but is pushed all the same, along its own axes, so
        // the rotation has to count here too.
        bool pushed = shove != 0f || rotation != 0f;
        float lift = pushed ? 6f / 60f : 0f;
        // Own axes: turned a quarter, "right" is world up and "up" is world left.
        Vector3 expected = rotation == 0f ? new Vector3(shove, lift, 0f) : new Vector3(-lift, 1f, 0f);
        Vector3 p = game.Pos("pushed");
        Assert.Equal(expected.X, p.X, 4);
        Assert.Equal(expected.Y, p.Y, 4);
        // A push sets the x scale to 1 or -1 and z to 0 but keeps y at 2; without one the scale
        // stays as loaded.
        Assert.Equal(new Vector3(xScale, 2f, pushed ? 0f : 1f), game.Scale("pushed"));
    }
}
