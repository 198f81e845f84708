using Vinebound.Game.vocabulary;

namespace Vinebound.Game.Tests;

/// <summary>
/// The whole road in one run, on a fresh store: the main menu, the selection screen, every level in
/// turn through its route, back to the selection screen after each one, and after the last level the
/// end scene and the main menu again. Each level is entered at the game clock its route was recorded
/// at, so the swinging platforms and leaping fish meet the player as they did when it was recorded.
/// </summary>
public class RoadTests
{
    private const int Levels = 6;

    /// <summary>How long the road looks at the main menu before it clicks Play, s.</summary>
    private const double MenuPause = 1.0;

    /// <summary>How long the road looks at a completion panel before it clicks Next, s.</summary>
    private const double PanelPause = 1.0;

    [Fact]
    public void The_road_leads_from_the_main_menu_through_every_level_to_the_end_and_back_to_the_menu()
    {
        using var road = new RoadDriver();
        Assert.Equal(SceneNames.MainMenu, road.Scene);
        road.Frames((int)(MenuPause * 60));
        road.Click("playMenuButton");
        road.Frame();
        Assert.Equal(SceneNames.SelectLevel, road.Scene);

        for (int level = 1; level <= Levels; level++)
        {
            // After level N - 1 the store holds N (nothing at all before the first): the first N buttons open.
            road.Frame();
            Assert.Equal(level == 1 ? 0 : level, road.StoredProgress);
            bool[] usable = Enumerable.Range(1, Levels).Select(n => road.Usable($"level{n}Button")).ToArray();
            Assert.Equal(Enumerable.Range(1, Levels).Select(n => n <= level), usable);

            RouteFile route = RouteFile.Of($"level_{level}");
            road.ClickAt($"level{level}Button", route.StartClock);
            Assert.Equal(route.Level, road.Scene);
            road.Events.Clear();
            road.Replay(route, road.LevelDone, level == Levels ? "the end scene did not load" : "the level was not completed");
            Assert.DoesNotContain("Died", road.Events.Sounds);
            // The level stores its own number as it starts, whatever the store held before.
            Assert.Equal($"levelID={level}", road.Events.All.First(e => e.Kind == "store" && e.Text.StartsWith("levelID=", StringComparison.Ordinal)).Text);

            if (level < Levels)
            {
                Assert.Equal(level + 1, road.StoredProgress);
                road.Frames((int)(PanelPause * 60));
                road.Click("nextButton");
                // A house ad may cover the screen on the way; it closes by itself in a headless run.
                road.Until(() => road.Scene == SceneNames.SelectLevel && !road.Runtime.Ads.IsShowingFullScreen,
                    $"level {level}'s Next did not lead back to the selection screen");
            }
        }

        Assert.Equal(SceneNames.TheEnd, road.Scene);
        Assert.Equal(Levels, road.StoredProgress);
        road.Frame();
        road.Click("endMenuButton");
        road.Until(() => road.Scene == SceneNames.MainMenu, "the end scene's menu button did not lead to the main menu");
        Assert.Equal(Levels, road.StoredProgress);
    }
}
