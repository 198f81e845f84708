using System.Numerics;
using Vinebound.Game.mechanics;
using static Vinebound.Game.Tests.Platforms.PlatformScenes;

namespace Vinebound.Game.Tests.Platforms;

/// <summary>The shuttle's route between its markers, and the spinner's angle.</summary>
public class ShuttleAndSpinnerTests
{
    private static GameFixture Shuttle(Vector2 left, Vector2 right, Vector2 start, float speed, Vector2 at) =>
        Open(Player(-8f, -3f), Markers(left, right, start), Thing("shuttle", "thePlatfromTestScript", ShuttleFields(speed), at.X, at.Y));

    [Fact]
    public void The_shuttle_goes_to_its_start_marker_then_between_the_ends_landing_exactly_and_turning_the_frame_after()
    {
        // 3 units per second is 1/20 of a unit a frame: from x = 1 the left end at x = 0 is 20 frames off.
        GameFixture game = Shuttle(new(0f, 0f), new(4f, 0f), new(0f, 0f), 3f, at: new(1f, 0f));
        var xs = new List<float>();
        for (int frame = 0; frame < 240; frame++)
        {
            game.Frames(1);
            xs.Add(game.T("shuttle").Position.X);
        }
        Assert.True(xs[0] < 1f, "it heads for the start marker first");
        // Landing within reach is exact; after many steps the sum may end a hair short, which point equality counts as there.
        int atLeft = xs.IndexOf(0f), atRight = xs.FindIndex(x => Math.Abs(x - 4f) < 1e-5f);
        Assert.InRange(atLeft, 18, 20);
        Assert.True(xs[atLeft + 1] > 0f, "it turns the frame after landing");
        Assert.InRange(atRight - atLeft, 79, 81);
        Assert.True(xs[atRight + 1] < 4f);
        Assert.All(xs, x => Assert.InRange(x, 0f, 4f));
        Assert.Equal(0f, game.T("shuttle").Position.Y);
    }

    [Theory]
    [InlineData(0f, 0f, 6f, 0f, 3f, 0f, 2f, 3f, 0f)] // start marker on neither end: goes there and stays
    [InlineData(2f, 2f, 2f, 2f, 2f, 2f, 2f, 2f, 2f)] // both ends on one point: the second test wins, it stays
    [InlineData(0f, 0f, 6f, 0f, 0f, 0f, 0f, 1f, 1f)] // speed 0: never moves
    public void Where_the_shuttle_comes_to_rest(float lx, float ly, float rx, float ry, float sx, float sy, float speed, float restX, float restY)
    {
        GameFixture game = Shuttle(new(lx, ly), new(rx, ry), new(sx, sy), speed, at: speed == 0f ? new(restX, restY) : new(1f, -1f));
        game.Seconds(6);
        Assert.Equal(new Vector3(restX, restY, 0f), game.T("shuttle").Position);
        game.Seconds(3);
        Assert.Equal(new Vector3(restX, restY, 0f), game.T("shuttle").Position);
    }

    [Fact]
    public void The_spinner_turns_at_its_rate_without_wrapping_and_stands_still_at_time_scale_0()
    {
        GameFixture game = Open(Player(-8f, -3f), Thing("spinner", "rotateObjectScript", "", 0f, 0f, rotation: 45f),
            Thing("fast", "rotateObjectScript", "\"speed\": -90, \"axisZ\": 30", 3f, 0f));
        game.Seconds(40);
        var spinner = game.Component<rotateObjectScript>("spinner");
        Assert.Equal(400f, spinner.axisZ, 0.05f);
        Assert.Equal(spinner.axisZ, game.T("spinner").Rotation);
        Assert.Equal(30f - 90f * 40f, game.Component<rotateObjectScript>("fast").axisZ, 0.5f);

        game.Runtime.Time.TimeScale = 0f;
        game.Seconds(1);
        Assert.Equal(400f, spinner.axisZ, 0.05f);
    }
}
