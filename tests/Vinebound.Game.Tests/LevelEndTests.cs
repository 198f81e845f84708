/*
 * Walks the player in and out of level_1's end, reset and exit zones and checks the timed
 * messages, the completion and the stored progress. Level() sets the score directly, then Enter()
 * starts an overlap that either completes the level at 80 coins or starts the message and offer
 * sequence. Sequence times are counted in frames from that Enter, at 60 to the second.
 */
using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;
using Vinebound.Game.level;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>The end zone: the coin gate's message and offer timings, completion, and the progress it stores.</summary>
public class LevelEndTests
{
    private static GameFixture Level(int score, IntStore? store = null)
    {
        GameFixture game = Open("level_1", store);
        game.Frames(10);
        game.Score.score = score;
        return game;
    }

    /// <summary>Puts the player in the end zone; the overlap begins in this frame's physics step.</summary>
    private static void Enter(GameFixture game, float x = 30f)
    {
        game.Object("player").Transform.Position = new Vector3(x, -2.3f, 0f);
        game.Frames(1);
    }

    /// <summary>
    /// Moving out also runs a frame, which ends the overlap so that a later Enter can begin a new
    /// one.
    /// </summary>
    private static void Leave(GameFixture game) => Enter(game, 36f);

    private static bool MessageShown(GameFixture game) => game.Component<Label>("needMoreCoins").Enabled;

    /// <summary>
    /// The lookup throws once the panel is destroyed, so after a completion tests must search with
    /// FindByName instead.
    /// </summary>
    private static bool OfferShown(GameFixture game) => game.Object("offerPanel").ActiveSelf;

    private static int OfferSounds(GameFixture game) => game.Events.Sounds.Count(s => s == "rewardedPanleSound");

    [Fact]
    public void With_79_coins_the_message_shows_5_s_then_the_offer_1_s_later_with_the_music_muted_and_its_sound_after_0_1_s()
    {
        GameFixture game = Level(79);
        Assert.False(MessageShown(game));
        Assert.False(OfferShown(game));
        Assert.True(game.Object("completedPanel").Exists && !game.Object("completedPanel").ActiveSelf);

        Enter(game);
        Assert.True(MessageShown(game));
        // The message lasts 300 frames and goes on the last of them. The offer follows 60 frames
        // later, and its sound 6 frames after that.
        game.Frames(299);
        Assert.True(MessageShown(game));
        game.Frames(1);
        Assert.False(MessageShown(game));
        game.Frames(59);
        Assert.False(OfferShown(game));
        Assert.False(game.Component<AudioSource>("music").Mute);
        game.Frames(1);
        Assert.True(OfferShown(game));
        Assert.True(game.Component<AudioSource>("music").Mute);
        game.Frames(5);
        Assert.Equal(0, OfferSounds(game));
        game.Frames(1);
        Assert.Equal(1, OfferSounds(game));
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(game.Object("completedPanel").ActiveSelf);
    }

    [Fact]
    public void With_80_coins_the_level_completes_at_once_and_stores_its_number_plus_1()
    {
        GameFixture game = Level(80);
        Enter(game);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.True(game.Object("completedPanel").ActiveSelf);
        Assert.Null(game.Runtime.Objects.FindByName("offerPanel"));
        Assert.True(game.Component<AudioSource>("music").Mute);
        Assert.Contains("levelCompleted", game.Events.Sounds);
        // Loading the level stores its own number first; completion then adds the next.
        Assert.Equal([$"levelID={LevelNumber}", $"levelID={LevelNumber + 1}"], game.Events.All.Where(e => e.Kind == "store").Select(e => e.Text));
        Assert.False(MessageShown(game));
    }

    [Fact]
    public void An_earlier_level_lowers_the_progress_and_completing_it_enables_buttons_up_to_its_number_plus_1()
    {
        IntStore store = IntStore.InMemory();
        // The store starts further on than this level, so loading it brings the progress down from
        // 6. Completion raises it by one, and three of the six buttons end up enabled.
        store.SetInt("levelID", 6);
        GameFixture game = Level(85, store);
        Assert.Equal(LevelNumber, store.GetInt("levelID"));
        Enter(game);
        game.Click("nextButton");
        // Completion froze time, so leaving through the button has to set it running again.
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
        Assert.Contains("ClickSnd", game.Events.Sounds);
        game.Frames(2);
        Button[] buttons = game.Component<UImanager>("selection").levelButtons;
        Assert.Equal([true, true, true, false, false, false], buttons.Select(b => b.Interactable));
    }

    [Fact]
    public void Sixty_coins_and_a_watched_video_complete_the_level_on_the_next_visit()
    {
        GameFixture game = Level(60);
        Enter(game);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        // 60 and 20 make 80, but the level completes on a fresh overlap, hence the way out and
        // back in.
        game.Score.changeScore(20);
        Leave(game);
        Enter(game);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.True(game.Object("completedPanel").ActiveSelf);
    }

    [Fact]
    public void Two_visits_within_5_s_run_two_sequences_side_by_side()
    {
        GameFixture game = Level(10);
        Enter(game);
        game.Frames(60);
        Leave(game);
        Enter(game); // the second sequence starts 62 frames after the first
        // This is frame 300 of the first sequence and 238 of the second. The first sounds its
        // offer at 366, the second 62 frames later at 428.
        game.Frames(300 - 62);
        Assert.False(MessageShown(game), "the first sequence hides the message although the second still waits");
        game.Frames(60);
        Assert.True(OfferShown(game));
        game.Frames(6);
        Assert.Equal(1, OfferSounds(game));
        game.Frames(62);
        Assert.Equal(2, OfferSounds(game));
    }

    [Fact]
    public void Completing_the_level_ends_an_offer_still_waiting_even_when_time_runs_again()
    {
        GameFixture game = Level(79);
        Enter(game);
        // The first visit starts a sequence at 79 coins; the added coin lets the second visit
        // complete the level while that sequence is still waiting.
        game.Score.changeScore(1);
        Leave(game);
        Enter(game);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        // The pause button resumes time from any frozen state, completed levels included.
        game.Component<GameManager>("gameManager").pauseControl();
        // The offer's sound would be due 6.1 s after the visit, so 7 s of running time would
        // reveal a sequence that had survived.
        game.Seconds(7);
        Assert.Equal(0, OfferSounds(game));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void The_reset_zone_erases_the_store_and_the_exit_zone_loads_build_index_1()
    {
        IntStore store = IntStore.InMemory();
        store.SetInt("Muted", 1);
        GameFixture game = Level(0, store);
        // Loading the level has already written levelID, so the erase has both that key and the
        // older "Muted" to remove.
        Enter(game, 60f);
        Assert.False(store.HasKey("levelID"));
        Assert.False(store.HasKey("Muted"));
        Assert.Contains(game.Events.All, e => e.Kind == "store-clear");
        Enter(game, 70f);
        Assert.Equal(game.Runtime.Scenes.SceneList[1], game.Runtime.Scenes.ActiveScene);
    }
}
