/*
 * Plays the first level and its menus through the shipped scenes with scripted input, clicks and
 * simulated time. Each test builds its own GameFixture, so progress, score and recorded events do
 * not carry over between tests. Tests about the end zone set the score first, then call
 * WalkIntoTheGate, which stops as soon as the zone answers with either the message or the
 * completed panel. Waits are given in frames or game seconds, and several sit just before and just
 * after a moment when something should change.
 */
using System.Numerics;
using Vinebound.Engine.Audio;
using Vinebound.Engine.Running;
using Vinebound.Engine.Ui;
using Vinebound.Game.level;
using Vinebound.Game.player;

namespace Vinebound.Game.Tests;

/// <summary>The first level and the menus around it, played as a player would through the shipped scenes.</summary>
public class LevelOneScenarioTests
{
    /// <summary>
    /// The ad settings are made before the first frame runs. With NoFill a rewarded video fails to
    /// load; AutoClose lets a shown ad end without a click.
    /// </summary>
    private static GameFixture Level(AdFill ads = AdFill.Fill)
    {
        var game = new GameFixture("level_1");
        game.Runtime.Ads.House.Fill = ads;
        game.Runtime.Ads.AutoClose = true;
        game.Frames(30);
        return game;
    }

    /// <summary>Runs into the end zone and stops in the frame the zone reacts.</summary>
    internal static void WalkIntoTheGate(GameFixture game)
    {
        // The start position is taken from the zone itself, 3 units west and 1 below its centre,
        // so the walk still works if the level's end is moved.
        Vector3 gate = game.Object("levelEnd").Transform.Position;
        game.Object("player").Transform.Position = new Vector3(gate.X - 3f, gate.Y - 1f, 0f);
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        var message = game.Component<Label>("needMoreCoins");
        var completed = game.Object("completedPanel");
        // Ninety frames bound the walk, so a zone that does not react ends in the caller's failed
        // assertion, not in an endless loop. The message must be off and the panel hidden
        // beforehand, otherwise the loop ends without a single step.
        for (int i = 0; i < 90 && !message.Enabled && !completed.ActiveSelf; i++)
        {
            game.Frames(1);
        }
        // Without this the character would keep running through the caller's later waits.
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
    }

    /// <summary>
    /// Walks west for 1.2 seconds and stops. The time counts towards the offer's delay, which
    /// callers rely on when they wait only 5 more seconds.
    /// </summary>
    private static void WalkOutOfTheGate(GameFixture game)
    {
        game.Runtime.Input.SetScriptAxis("Horizontal", -1f);
        game.Seconds(1.2);
        game.Runtime.Input.SetScriptAxis("Horizontal", 0f);
    }

    [Fact]
    public void From_the_main_menu_to_level_one_and_on_to_level_two_after_completing_it()
    {
        var game = new GameFixture("main_menu");
        game.Runtime.Ads.AutoClose = true;
        game.Frames(2);
        game.Click("playMenuButton");
        game.Frames(1);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
        // Nothing is stored yet, so the second level is still locked.
        Assert.False(game.Component<Button>("level2Button").Interactable);
        game.Click("level1Button");
        game.Frames(1);
        Assert.Equal("level_1", game.Runtime.Scenes.ActiveScene);
        Assert.Contains("levelID=1", game.Events.All.Select(e => e.Text));

        game.Frames(20);
        // Eighty is the smallest score that opens the gate; another test shows that 79 does not.
        game.Score.changeScore(80);
        WalkIntoTheGate(game);
        Assert.True(game.Object("completedPanel").ActiveSelf);
        // Completing the level freezes game time; the next button has to set it running again, as
        // checked after the click.
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.Contains("levelID=2", game.Events.All.Select(e => e.Text));

        game.Click("nextButton");
        game.Frames(2);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.True(game.Component<Button>("level1Button").Interactable);
        // The card between the finished level and the selection holds the frames until it closes.
        for (int i = 0; i < 600 && game.Runtime.Ads.IsShowingFullScreen; i++)
        {
            game.Frames(1);
        }
        // Gives the selection screen one frame of its own after the ad closes, before its buttons
        // are read.
        game.Frames(1);
        Assert.True(game.Component<Button>("level2Button").Interactable);

        // Completing level one already recorded "levelID=2". Without clearing, the last assertion
        // would pass even if level two stored nothing.
        game.Events.Clear();
        game.Click("level2Button");
        game.Frames(1);
        Assert.Equal("level_2", game.Runtime.Scenes.ActiveScene);
        Assert.Contains("levelID=2", game.Events.All.Select(e => e.Text));
    }

    [Fact]
    public void Three_hits_count_down_the_lives_and_the_last_returns_to_the_selection()
    {
        var game = Level();
        var player = game.Component<playerControl>("player");
        var lives = game.Component<Label>("livesText");
        for (int hit = 1; hit <= 3; hit++)
        {
            // A pond: the character falls to the water at the bottom.
            player.Transform.Position = new Vector3(19.5f, -1f, 0f);
            // Cleared for each hit so that the sound checks count only the current one.
            game.Events.Clear();
            game.Frames(60);
            // The label reads 2, 1 and then 0.
            Assert.Equal((3 - hit).ToString(System.Globalization.CultureInfo.InvariantCulture), lives.Text);
            if (hit < 3)
            {
                Assert.Single(game.Events.Sounds, "Died");
                // Lets the character recover before it is dropped into the pond again.
                game.Seconds(1.2);
            }
        }
        // The events were last cleared before the third hit, so both sounds belong to it: the
        // final death plays the sound twice, the earlier ones once.
        Assert.Equal(2, game.Events.Sounds.Count(s => s == "Died"));
        game.Seconds(1.2);
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_camera_follows_with_a_lag_and_stops_at_its_bounds()
    {
        var game = Level();
        var camera = game.Object("mainCamera").Transform;
        game.Runtime.Input.SetScriptAxis("Horizontal", 1f);
        game.Seconds(3);
        float player = game.Object("player").Transform.Position.X;
        Assert.InRange(camera.Position.X, player - 1f, player + 2.5f);
        // The range above includes its upper end, so this strict check is what rules out a camera
        // sitting exactly on its goal, 2.5 ahead of the player.
        Assert.True(camera.Position.X < player + 2.5f, "the camera lags behind its goal while the character runs");
        // Far enough east that a camera without a bound would pass 400.
        game.Object("player").Transform.Position = new Vector3(440f, 0f, 0f);
        game.Seconds(2);
        Assert.Equal(400f, camera.Position.X, 3);
    }

    [Fact]
    public void Too_few_coins_show_the_message_then_the_offer_with_the_music_muted()
    {
        var game = Level();
        game.Score.changeScore(79);
        WalkIntoTheGate(game);
        Assert.True(game.Component<Label>("needMoreCoins").Enabled);
        // Counted from the zone's reaction, the checks fall at 4.9, 5.1, 5.9 and 6.1 seconds: the
        // message goes at about 5 and the offer appears about 1 second later.
        game.Seconds(4.9);
        Assert.True(game.Component<Label>("needMoreCoins").Enabled);
        game.Seconds(0.2);
        Assert.False(game.Component<Label>("needMoreCoins").Enabled);
        Assert.False(game.Object("rewardPanel").ActiveSelf);
        game.Seconds(0.8);
        Assert.False(game.Object("rewardPanel").ActiveSelf);
        game.Seconds(0.2);
        Assert.True(game.Object("rewardPanel").ActiveSelf);
        Assert.True(game.Component<AudioSource>("levelMusic").Mute);
        game.Seconds(0.15);
        Assert.Contains("rewardedPanleSound", game.Events.Sounds);
    }

    [Fact]
    public void A_watched_video_gives_twenty_coins_and_the_gate_opens_on_the_next_visit()
    {
        var game = Level();
        game.Score.changeScore(60);
        WalkIntoTheGate(game);
        WalkOutOfTheGate(game);
        // With the 1.2 seconds of walking out this makes 6.2, just past the 6 seconds after which
        // the offer appears.
        game.Seconds(5);
        Assert.True(game.Object("rewardPanel").ActiveSelf);
        // Read just before the click, so the check measures what the video adds and does not
        // assume the score is still 60.
        int before = game.Score.score;
        game.Click("watchButton");
        game.Seconds(7);
        Assert.Equal((before + 20).ToString(System.Globalization.CultureInfo.InvariantCulture), game.Component<Label>("scoreText").Text);
        Assert.False(game.Component<AudioSource>("levelMusic").Mute);
        WalkIntoTheGate(game);
        Assert.True(game.Object("completedPanel").ActiveSelf);
    }

    [Fact]
    public void Without_ads_the_watch_button_only_hides_the_offer()
    {
        var game = Level(AdFill.NoFill);
        game.Score.changeScore(60);
        WalkIntoTheGate(game);
        WalkOutOfTheGate(game);
        game.Seconds(5);
        int before = game.Score.score;
        game.Click("watchButton");
        game.Seconds(7);
        Assert.False(game.Object("rewardPanel").ActiveSelf);
        Assert.Equal(before, game.Score.score);
        // Only a watched video brings the music back; here it stays muted although the offer is
        // gone.
        Assert.True(game.Component<AudioSource>("levelMusic").Mute);
        Assert.Contains(game.Log.Errors, e => e.StartsWith("Rewarded ad failed to load an ad with error : ", StringComparison.Ordinal));
    }

    [Fact]
    public void Pause_by_button_or_escape()
    {
        var game = Level();
        game.Click("pauseButton");
        Assert.True(game.Object("pausePanel").ActiveSelf);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        // Escape is held for one frame through the input hook, then a frame runs without it, so
        // the game sees one press and not a held key.
        game.Runtime.BeforeInput = raw => raw.Keys[(int)Engine.Backend.Key.Escape] = true;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
        game.Frames(1);
        Assert.False(game.Object("pausePanel").ActiveSelf);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Escape_cancels_the_reset_question_then_goes_back_to_the_main_menu()
    {
        var game = new GameFixture("select_level");
        // Stored so that an unwanted reset would show: the progress must still be 1 after the
        // question is cancelled.
        game.Store.SetInt("levelID", 1);
        game.Frames(2);
        game.Click("resetButton");
        Assert.True(game.Object("resetMessage").ActiveSelf);
        PressEscape(game);
        Assert.False(game.Object("resetMessage").ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("levelID"));
        PressEscape(game);
        game.Frames(1);
        Assert.Equal("main_menu", game.Runtime.Scenes.ActiveScene);
    }

    private static void PressEscape(GameFixture game)
    {
        game.Runtime.BeforeInput = raw => raw.Keys[(int)Engine.Backend.Key.Escape] = true;
        game.Frames(1);
        game.Runtime.BeforeInput = null;
        game.Frames(1);
    }

    [Fact]
    public void The_gate_lights_up_once_the_score_opens_it()
    {
        var game = Level();
        var gate = game.Component<Engine.Rendering.SpriteRenderer>("levelGate");
        Assert.EndsWith("gateDormant", gate.Sprite!.Name, StringComparison.Ordinal);
        game.Score.changeScore(80);
        game.Frames(1);
        // The slash pins the whole last part of the name, so a sprite whose name merely ends in
        // "gate" does not pass.
        Assert.EndsWith("/gate", gate.Sprite!.Name, StringComparison.Ordinal);
    }
}
