/*
 * Compares where the oscillator scripts put their objects with a position worked out here from the
 * same law. Expected reads the runtime's clock after a frame has run, takes the swing direction
 * from Axis, and AssertNear compares the result with the object's position. Other tests cover
 * objects activated late, movement in physics steps against movement in frames, a turning axis,
 * and the radius within which the waking members move.
 */
using System.Numerics;
using Vinebound.Engine.Core;
using static Vinebound.Game.Tests.Platforms.PlatformScenes;

namespace Vinebound.Game.Tests.Platforms;

/// <summary>The sine law of every oscillator: the game clock's phase, its own (turned) axis, the wake-up radius.</summary>
public class OscillatorTests
{
    /// <summary>
    /// Two members swing along their own right axis, the others along their own up axis, both
    /// turned by the object's rotation. At 90° the right axis becomes (0, 1), so moveplatform moves
    /// vertically; at 30° the up axis becomes (−0.5, 0.87).
    /// </summary>
    private static Vector2 Axis(string member, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        bool right = member is "moveplatform" or "moveJunglePlatf";
        return right ? new Vector2(MathF.Cos(r), MathF.Sin(r)) : new Vector2(-MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>Where the law puts an oscillator resting at <paramref name="rest"/> for the runtime's current clock.</summary>
    private static Vector3 Expected(GameFixture game, string member, Vector3 rest, float rotation, float frenquency, float offset, float magnitude)
    {
        // The phase comes from the shared clock, not from the object's age. At frequency 0 it
        // stays at the offset: offset 1 and magnitude 2 hold the object about 1.68 from its rest.
        float s = MathF.Sin(offset + (float)game.Runtime.Time.Clock * frenquency);
        return rest + new Vector3(Axis(member, rotation) * s, 0f) * magnitude;
    }

    /// <summary>
    /// The small tolerance absorbs float rounding between the two calculations.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, string because) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{because}: expected {expected}, was {actual}");

    [Theory]
    [InlineData("moveplatform", 0f, 2f, 0.5f, 1.5f)]
    [InlineData("movePlatformUp", 0f, 2f, 0.5f, 1.5f)]
    [InlineData("moveJunglePlatf", 30f, 1.25f, -1f, 2f)]
    [InlineData("arrow", 30f, 3f, 0f, 0.75f)]
    [InlineData("flowerBiteScript", -45f, 3f, 0f, 0.75f)]
    [InlineData("arrow", 0f, 0f, 1f, 2f)]
    [InlineData("moveplatform", 90f, 0f, 0f, 3f)]
    [InlineData("movePlatformUp", 0f, 2f, 1f, 0f)]
    public void Each_member_stands_at_rest_plus_its_own_axis_times_the_sine_of_the_clock(string member, float rotation, float frenquency, float offset, float magnitude)
    {
        var rest = new Vector3(2f, 1f, 0f);
        GameFixture game = Open(Player(-8f, -3f), Thing("osc", member, Sine(member, frenquency, magnitude, offset), rest.X, rest.Y, rotation));
        for (int frame = 1; frame <= 150; frame++)
        {
            game.Frames(1);
            // Checks frames 1, 8, 15 and so on up to 148, so the very first frame already has to
            // follow the law.
            if (frame % 7 == 1)
            {
                AssertNear(Expected(game, member, rest, rotation, frenquency, offset, magnitude), game.T("osc").Position, $"frame {frame}");
            }
        }
        Assert.Equal(rotation, game.T("osc").Rotation);
    }

    [Theory]
    [InlineData("moveplatform")]
    [InlineData("arrow")]
    [InlineData("flowerBiteScript")]
    public void An_oscillator_made_later_swings_in_step_with_one_made_at_the_start(string member)
    {
        string early = Thing("early", member, Sine(member, 1.5f, 2f, 0.25f), 0f, 0f);
        // The search text must match the start of what Thing writes. Replace returns the string
        // unchanged when nothing matches, and the object would then be active from the start.
        string late = Thing("late", member, Sine(member, 1.5f, 2f, 0.25f), 0f, 10f).Replace("{ \"id\": \"late\",", "{ \"id\": \"late\", \"active\": false,", StringComparison.Ordinal);
        GameFixture game = Open(Player(-8f, -3f), early, late);
        // By now the phase has advanced 1.5 × 2.3 = 3.45 radians, so a script that counted time
        // from its own activation would be visibly out of step.
        game.Seconds(2.3);
        game.Object("late").SetActive(true);
        for (int frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            AssertNear(game.T("early").Position + new Vector3(0f, 10f, 0f), game.T("late").Position, $"frame {frame}");
        }
    }

    [Fact]
    public void The_flower_moves_in_physics_steps_and_the_arrow_in_frames()
    {
        GameFixture game = Open(Player(-8f, -3f), Thing("flower", "flowerBiteScript", Sine("flowerBiteScript", 2f, 1f), 0f, 0f),
            Thing("arrow", "arrow", Sine("arrow", 2f, 1f), 5f, 0f));
        game.Frames(30);
        Vector3 flower = game.T("flower").Position, arrow = game.T("arrow").Position;
        // Half a step of time: the frame runs, no physics step does.
        game.Runtime.Frame(GameTime.FixedStep / 2f);
        // The 30 frames ran one step each, and the half step added none, so whatever moved since
        // then moved in the frame itself.
        Assert.Equal(0L, game.Runtime.Time.StepCount - 30);
        Assert.Equal(flower, game.T("flower").Position);
        Assert.NotEqual(arrow, game.T("arrow").Position);
    }

    [Fact]
    public void A_turning_oscillator_swings_along_its_turning_axis()
    {
        string osc = $$"""
            { "id": "osc", "position": [1, 1], "components": { "rotateObjectScript": { "speed": 90 }, "arrow": { {{Sine("arrow", 2f, 1.5f, 0.5f)}} } } }
            """;
        GameFixture game = Open(Player(-8f, -3f), osc);
        for (int frame = 1; frame <= 120; frame++)
        {
            game.Frames(1);
            Transform t = game.T("osc");
            // Uses the angle after the frame. The spinner turns 1.5° a frame, so an arrow that
            // swung along the previous frame's angle would miss the tolerance.
            AssertNear(Expected(game, "arrow", new Vector3(1f, 1f, 0f), t.Rotation, 2f, 0.5f, 1.5f), t.Position, $"frame {frame}");
        }
    }

    /// <summary>
    /// The distance is exactly 5, so the pairs pin the edge: a radius of 5 still wakes the platform
    /// and 4.99 does not.
    /// </summary>
    public static TheoryData<string, float, bool> WakeCases => new()
    {
        { "movePlatformUp", 5f, true },
        { "movePlatformUp", 4.99f, false },
        { "moveJunglePlatf", 5f, true },
        { "moveJunglePlatf", 4.99f, false },
    };

    [Theory]
    [MemberData(nameof(WakeCases))]
    public void A_waking_platform_moves_with_the_player_at_its_radius_and_sleeps_just_beyond(string member, float attackDistance, bool moves)
    {
        // The player stands 3 right and 4 up of the platform's rest: 5 units off, exactly.
        GameFixture game = Open(Player(3f, 4f), Thing("osc", member, Sine(member, 2f, 1f, 1f, attackDistance), 0f, 0f));
        // Without this the player would fall from y = 4 and the distance would no longer be 5.
        game.Object("player").GetComponent<Engine.Physics.Rigidbody>()!.GravityScale = 0f;
        game.Frames(1);
        if (moves)
        {
            AssertNear(Expected(game, member, Vector3.Zero, 0f, 2f, 1f, 1f), game.T("osc").Position, "awake");
            return;
        }
        game.Frames(60);
        // Exact equality holds because a sleeping platform is not moved at all, not even to the
        // swing's position at phase 1.
        Assert.Equal(Vector3.Zero, game.T("osc").Position);
        // Woken later, it jumps to the swing position of the clock at once.
        game.T("player").Position = Vector3.Zero;
        game.Frames(1);
        AssertNear(Expected(game, member, Vector3.Zero, 0f, 2f, 1f, 1f), game.T("osc").Position, "woken");
    }
}
