using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;
using Vinebound.Game;

namespace Vinebound.Game.Tests;

/// <summary>
/// Replays the recorded routes through the real levels: a change that makes a level unfinishable,
/// or leaves fewer than 80 coins on the way, fails here.
/// </summary>
public class RouteTests
{
    public static TheoryData<string> Levels => new() { "level_1" };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_route_collects_80_coins_and_completes_the_level(string level)
    {
        string dataDir = GameFixture.TempFolder();
        var events = new RecordingEvents();
        var options = new RunOptions
        {
            Headless = true,
            Scene = level,
            Seconds = 240,
            InputFile = Path.Combine(GameFixture.ContentRoot, "..", "tests", "routes", $"{level}.txt"),
            DataDir = dataDir,
        };
        using GameSession session = GameSession.Start(options, [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, TextWriter.Null);
        session.Runtime.Events = events;
        var completed = session.Runtime.Objects.FindByName("completedPanel")!;
        while (!session.Finished && !completed.ActiveSelf)
        {
            session.RunFrame(Engine.Core.GameTime.FixedStep);
        }
        Assert.True(completed.ActiveSelf, $"the level was not completed by t={session.Runtime.Time.UnscaledTime:0.0}");
        Assert.Equal(0f, session.Runtime.Time.TimeScale);
        Assert.True(session.Runtime.Registry.Get<Vinebound.Game.level.ScoreManager>()!.score >= 80);
        Assert.Contains("levelID=2", events.All.Where(e => e.Kind == "store").Select(e => e.Text));
        Assert.DoesNotContain("Died", events.Sounds);
    }
}
