/*
 * Checks the river level on the shipped scene in two ways. The shorter tests drive a GameFixture
 * by hand: they look up objects, read recorded events and click a button on the selection screen.
 * The boat test instead replays a recorded route through a GameSession, one fixed step at a time,
 * and watches boat and player from outside. Its flags only ever switch on, so the assertions after
 * the loop can tell which stage was reached.
 */
using Vinebound.Engine.Audio;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;
using Vinebound.Game.mechanics;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>
/// The river level as shipped: its furniture, its checkpoints, its button on the selection screen,
/// and a player who falls out of the boat and still finishes.
/// </summary>
public class LevelFourScenarioTests
{
    /// <summary>The jetty where the river starts, world x.</summary>
    private const float JettyStart = 179f;
    private const float JettyEnd = 187f;

    /// <summary>
    /// Thirty frames pass before a test looks at anything, so components have started and the level
    /// has already stored its number.
    /// </summary>
    private static GameFixture Level()
    {
        var game = new GameFixture("level_4");
        game.Runtime.Ads.AutoClose = true;
        game.Frames(30);
        return game;
    }

    [Fact]
    public void The_level_has_the_first_levels_objects_its_camera_music_and_a_checkpoint_on_the_jetty()
    {
        var game = Level();
        LevelFurniture.AssertPresent(game, "mainCamera", "levelMusic");
        Assert.NotNull(game.Object("mainCamera").GetComponent<CameraControlSecondLevel>());
        Assert.Equal("level4", game.Component<AudioSource>("levelMusic").Clip!.Name);
        Assert.Equal(4, game.Component<level.gamelevelmanager>("levelEnd").levelID);
        // The number is stored on entering the level; nothing has been completed at this point.
        Assert.Contains("levelID=4", game.Events.All.Select(e => e.Text));

        var flags = game.Runtime.Objects.All.Where(o => o.Exists && o.GetComponent<checkpoint>() is not null).Select(o => o.Transform.Position.X).ToList();
        Assert.True(flags.Count >= 3, $"{flags.Count} checkpoints");
        Assert.Contains(flags, x => x >= JettyStart && x <= JettyEnd);
    }

    /// <summary>
    /// Finishing a level stores the next number, so progress 4 means level three is done, while 2
    /// means only level one is.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void The_fourth_button_opens_the_river_once_the_level_before_it_is_completed(int progress, bool usable)
    {
        var game = LevelFurniture.Selection(progress);
        Assert.Equal(usable, game.Component<Button>("level4Button").Interactable);
        if (usable)
        {
            game.Click("level4Button");
            game.Frames(1);
            Assert.Equal("level_4", game.Runtime.Scenes.ActiveScene);
        }
    }

    [Fact]
    public void A_player_who_falls_out_of_the_boat_gets_it_back_at_the_jetty_boards_again_and_finishes()
    {
        // The level's route with a detour: a jump straight up from the moving boat lands in the river.
        RouteFile route = RouteFile.Detour("level_4", "level_4_boat_fall");
        var events = new RecordingEvents();
        using GameSession session = GameSession.Start(route.Options(GameFixture.TempFolder()), [GameAssembly.Assembly], Backends.Null(), TextWriter.Null, TextWriter.Null);
        // The recorder is attached after the session has started, so it holds only what happens
        // from here on.
        session.Runtime.Events = events;
        var completed = session.Runtime.Objects.FindByName("completedPanel")!;
        var boat = session.Runtime.Objects.FindByName("boat")!.GetComponent<moveBoat>()!;
        var player = session.Runtime.Objects.FindByName("player")!.GetComponent<playerControl>()!;
        float start = boat.Transform.Position.X;

        int boardings = 0;
        bool wasOnBoard = false, arrivedEmpty = false, cameHome = false;
        while (!session.Finished && !completed.ActiveSelf)
        {
            session.RunFrame(Engine.Core.GameTime.FixedStep);
            // Counts the change from off to on, not the frames spent aboard: a ride of many frames
            // adds one boarding.
            if (boat.playerOnBoat && !wasOnBoard)
            {
                boardings++;
            }
            wasOnBoard = boat.playerOnBoat;
            float x = boat.Transform.Position.X;
            // Stays true once the boat has reached the far end while the player, no longer its
            // child, is still west of the jetty's end.
            arrivedEmpty |= boardings == 1 && x >= moveBoat.EndX && player.Transform.Parent is null && player.Transform.Position.X < JettyEnd;
            // Exact equality is intended: the boat has to settle on its starting x, and before the
            // second boarding.
            cameHome |= arrivedEmpty && boardings == 1 && x == start;
        }

        Assert.True(arrivedEmpty, "the boat did not sail on to the far bank without its passenger");
        Assert.True(cameHome, "the boat did not come back to the jetty");
        Assert.Equal(2, boardings);
        // One fall costs one of three lives.
        Assert.Equal(2, player.playerHealth);
        Assert.True(completed.ActiveSelf, $"the level was not completed by t={session.Runtime.Time.UnscaledTime:0.0}");
        Assert.Contains("levelID=5", events.All.Where(e => e.Kind == "store").Select(e => e.Text));
    }
}
