/*
 * Checks the mute setting, the sound manager's survival across a scene load and the water splash
 * by running the playground scene. Each test builds its own GameFixture, then reads the listener
 * volume, the stored Muted value or the recorded sound names.
 */
using Vinebound.Game.sound;

namespace Vinebound.Game.Tests;

public class SoundTests
{
    [Fact]
    public void Fresh_install_shows_sound_on_silently()
    {
        var game = new GameFixture("playground");
        game.Frames(2);
        var mute = game.Component<controlSoundScript>("muteButton");
        Assert.Equal(1f, game.Runtime.Audio.ListenerVolume);
        Assert.Same(mute.soundOn, mute.soundImage.Sprite);
        // Showing the setting at start-up must stay silent; the click belongs to a press.
        Assert.DoesNotContain("ClickSnd", game.Events.Sounds);
    }

    [Fact]
    public void The_mute_button_turns_the_stored_setting_over_and_clicks_only_when_sound_comes_back()
    {
        var game = new GameFixture("playground");
        game.Frames(2);
        var mute = game.Component<controlSoundScript>("muteButton");

        game.Click("muteButton");
        Assert.Equal(1, game.Store.GetInt("Muted"));
        Assert.Equal(0f, game.Runtime.Audio.ListenerVolume);
        Assert.Same(mute.soundOff, mute.soundImage.Sprite);
        Assert.DoesNotContain("ClickSnd", game.Events.Sounds);

        game.Click("muteButton");
        Assert.Equal(0, game.Store.GetInt("Muted"));
        Assert.Equal(1f, game.Runtime.Audio.ListenerVolume);
        Assert.Same(mute.soundOn, mute.soundImage.Sprite);
        Assert.Single(game.Events.Sounds, "ClickSnd");
        // The list is exact and ordered, so an extra store event, such as a write while the scene
        // loads, fails too.
        Assert.Equal(["Muted=1", "Muted=0"], game.Events.All.Where(e => e.Kind == "store").Select(e => e.Text));
    }

    [Fact]
    public void A_stored_mute_is_applied_when_the_scene_loads()
    {
        var store = Engine.Store.IntStore.InMemory();
        store.SetInt("Muted", 1);
        var game = new GameFixture("playground", store);
        // No frame is stepped, so the mute must already be in force when the fixture's constructor
        // returns.
        Assert.Equal(0f, game.Runtime.Audio.ListenerVolume);
    }

    [Fact]
    public void A_second_scene_keeps_the_first_manager_and_its_clips()
    {
        var game = new GameFixture("playground");
        game.Frames(1);
        soundsManager first = soundsManager.instance;
        game.Runtime.Scenes.LoadScene("playground");
        game.Frames(2);
        Assert.Same(first, soundsManager.instance);
        // The static field could still refer to a destroyed manager, so being the same reference
        // is not enough.
        Assert.True(first.Exists);
        Assert.Single(game.Runtime.Objects.All, o => o.Exists && o.GetComponent<soundsManager>() is not null);
    }

    [Fact]
    public void Walking_into_the_water_splashes()
    {
        var game = new GameFixture("playground");
        game.Frames(10);
        game.Object("player").Transform.Position = new System.Numerics.Vector3(21f, -2.3f, 0f);
        game.Frames(3);
        // Exactly one over all the frames run: a splash repeated on each frame in the water would
        // fail.
        Assert.Single(game.Events.Sounds, "WaterSplash");
    }
}
