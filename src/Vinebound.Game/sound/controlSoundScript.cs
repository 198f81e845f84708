using Vinebound.Engine.Core;
using Vinebound.Engine.Rendering;
using Vinebound.Engine.Ui;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.sound;

/// <summary>
/// The mute button: turns the stored "Muted" over, applies it to the listener volume and shows the
/// matching icon. A scene with the button applies the stored setting silently as it loads.
/// </summary>
public sealed class controlSoundScript : Component
{
    public Button soundsOnOff = null!;
    public UiImage soundImage = null!;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public bool buttonIsClicked;

    /// <summary>The button's action: toggle the stored setting, then apply it.</summary>
    public void allSoundsControl()
    {
        soundsManager.Of(Runtime).toggleSound();
        changeIconAndSoundState();
    }

    public void changeIconAndSoundState()
    {
        int muted = Runtime.Store.GetInt(StoreKeys.Muted, 0);
        if (muted == 0 && buttonIsClicked)
        {
            Runtime.Audio.ListenerVolume = 1f;
            soundImage.Sprite = soundOn;
            Sfx.Click(Runtime);
        }
        else if (muted != 0)
        {
            Runtime.Audio.ListenerVolume = 0f;
            soundImage.Sprite = soundOff;
        }
        else
        {
            Runtime.Audio.ListenerVolume = 1f;
            soundImage.Sprite = soundOn;
        }
    }

    protected override void OnCreate()
    {
        changeIconAndSoundState();
        soundsOnOff.AddListener(checkButtonState);
    }

    private void checkButtonState() => buttonIsClicked = true;
}
