using Vinebound.Engine.Core;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>A run that starts its game clock late agrees with a run that played up to that clock.</summary>
public sealed class StartClockTests : IDisposable
{
    private readonly EngineFixture _fixture = new EngineFixture().Scene("main", """
        { "id": "crate", "position": [0, 10], "body": {}, "collider": { "box": [1, 1] } }
        """);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 60)]
    [InlineData(183.0, 10980)]
    [InlineData(183.009, 10981)]
    public void The_start_clock_is_the_clock_of_that_many_whole_frames_played(double seconds, int frames)
    {
        Runtime played = _fixture.Start();
        played.Frames(frames);
        var started = new GameTime();
        started.StartAt(seconds);

        // Exactly equal, not close: platforms that swing on the clock must meet a replayed route bit for bit.
        Assert.Equal(played.Time.Clock, started.Clock);
        Assert.Equal(played.Time.Clock, GameTime.ClockAfter(seconds));
    }

    [Fact]
    public void A_started_clock_runs_on_from_its_start_and_cannot_be_reset_once_frames_ran()
    {
        Runtime rt = _fixture.Start();
        rt.Time.StartAt(10);
        rt.Frames(60);
        Assert.Equal(GameTime.ClockAfter(11), rt.Time.Clock);
        Assert.Throws<InvalidOperationException>(() => rt.Time.StartAt(0));
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(GameTime.MaxStartClock + 1)]
    public void A_start_clock_outside_0_to_the_maximum_is_refused(double seconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameTime().StartAt(seconds));
}
