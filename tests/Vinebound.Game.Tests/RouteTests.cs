using System.Globalization;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;
using Vinebound.Game;
using Vinebound.Game.mechanics;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.Tests;

/// <summary>
/// Replays the recorded routes through the real levels: a change that makes a level unfinishable,
/// or leaves fewer than 80 coins on the way, fails here. Every <c>level_N.txt</c> in
/// <c>tests/routes</c> is a case, so a new level joins by adding its route. The last level has no
/// completion panel: its route ends with the bomb, the boss's death, the treasure and the end scene.
/// Each level starts at its route's own game clock (see <see cref="RouteFile"/>).
/// </summary>
public class RouteTests
{
    private const string LastLevel = "level_6";

    public static TheoryData<string> Levels
    {
        get
        {
            var levels = new TheoryData<string>();
            foreach (string file in Directory.EnumerateFiles(RouteFile.Folder, "level_*.txt").Order(StringComparer.Ordinal))
            {
                levels.Add(Path.GetFileNameWithoutExtension(file));
            }
            return levels;
        }
    }

    [Fact]
    public void Every_level_of_the_scene_list_has_a_route()
    {
        var listed = new Engine.Scenes.ContentLibrary(GameFixture.ContentRoot, new Engine.Scenes.ComponentRegistry(GameAssembly.Assembly))
            .Project.Scenes.Where(s => s.StartsWith("level_", StringComparison.Ordinal));
        Assert.All(listed, level => Assert.True(File.Exists(Path.Combine(RouteFile.Folder, level + ".txt")), $"{level} has no route"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_route_collects_80_coins_and_completes_the_level(string level)
    {
        int number = int.Parse(level["level_".Length..], CultureInfo.InvariantCulture);
        string dataDir = GameFixture.TempFolder();
        var events = new RecordingEvents();
        RouteFile route = RouteFile.Of(level);
        using GameSession session = GameSession.Start(route.Options(dataDir), [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, TextWriter.Null);
        session.Runtime.Events = events;
        if (level == LastLevel)
        {
            PlaysTheFinale(session, events, number);
            return;
        }
        var completed = session.Runtime.Objects.FindByName("completedPanel")!;
        while (!session.Finished && !completed.ActiveSelf)
        {
            session.RunFrame(Engine.Core.GameTime.FixedStep);
        }
        Assert.True(completed.ActiveSelf, $"the level was not completed by t={session.Runtime.Time.UnscaledTime:0.0}");
        Assert.Equal(0f, session.Runtime.Time.TimeScale);
        Assert.True(session.Runtime.Registry.Get<Vinebound.Game.level.ScoreManager>()!.score >= 80);
        Assert.Contains($"levelID={number + 1}", events.All.Where(e => e.Kind == "store").Select(e => e.Text));
        Assert.DoesNotContain("Died", events.Sounds);
    }

    // The route reaches the treasure well after the blast: the fuse's steps then run in every frame, so
    // one of them finds the treasure reached as it latches and the end scene follows the finale's delay later.
    private static void PlaysTheFinale(GameSession session, RecordingEvents events, int number)
    {
        var runtime = session.Runtime;
        int score = 0;
        double latchedAt = double.NaN;
        while (!session.Finished && runtime.Scenes.ActiveScene != SceneNames.TheEnd)
        {
            score = runtime.Registry.Get<Vinebound.Game.level.ScoreManager>()?.score ?? score;
            if (double.IsNaN(latchedAt) && runtime.Registry.Get<squareBackGroundEnd>() is { playerIsCloserToTreature: true })
            {
                latchedAt = runtime.Time.UnscaledTime;
            }
            session.RunFrame(Engine.Core.GameTime.FixedStep);
        }
        Assert.True(runtime.Scenes.ActiveScene == SceneNames.TheEnd, $"the end scene did not load by t={runtime.Time.UnscaledTime:0.0}");
        Assert.True(score >= 80, $"{score} coins");
        Assert.Contains($"levelID={number}", events.All.Where(e => e.Kind == "store").Select(e => e.Text));
        Assert.Equal(["monsterDiedSound", "treasure"], events.Sounds.Where(s => s is "monsterDiedSound" or "treasure"));
        Assert.DoesNotContain("Died", events.Sounds);
        Assert.InRange(runtime.Time.UnscaledTime - latchedAt, throwBomb.LastSceneDelay, throwBomb.LastSceneDelay + 0.05);
    }
}
