using Vinebound.Engine.Core;
using Vinebound.Engine.Input;
using Vinebound.Game.options;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>
/// The level's pause menu. Paused means time scale 0 with <see cref="panelMenu"/> shown; there is no
/// other flag. Escape and the gamepad's Start work the toggle like its button, and a window that
/// loses focus during play pauses (the player resumes it). The keys are the player's pause binding.
/// </summary>
public sealed class GameManager : Component
{
    public GameObject panelMenu = null!;

    /// <summary>The pause button: from full speed it pauses; from any other time scale (a completed level included) it resumes.</summary>
    public void pauseControl()
    {
        float s = Runtime.Time.TimeScale;
        Sfx.Click(Runtime);
        if (s == 1f)
        {
            Pause();
        }
        else
        {
            Runtime.Time.TimeScale = 1f;
            panelMenu.SetActive(false);
        }
    }

    /// <summary>Plays the level again from its start, with time running.</summary>
    public void restartlevel()
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
        Runtime.Time.TimeScale = 1f;
    }

    public void GoToMainMenu()
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.MainMenu);
        Runtime.Time.TimeScale = 1f;
    }

    public void exitGame()
    {
        Sfx.Click(Runtime);
        Runtime.Services.Quit();
        Runtime.Log.Info(MenuLines.Quitted);
    }

    // Frames run while paused, so the keys can also resume.
    protected override void OnFrame()
    {
        VirtualInput input = Runtime.Input;
        bool pausePressed = input.ActionPressed(InputAction.Pause);
        if (!pausePressed && !LostFocus(input))
        {
            // Most frames: neither the key nor the window asks for anything.
            return;
        }
        if (OptionsMenu.HoldsTheKeys(Runtime))
        {
            // The options over the pause panel answer their own keys; Escape there closes them only.
            return;
        }
        if (pausePressed)
        {
            pauseControl();
        }
        else if (Runtime.Time.TimeScale == 1f)
        {
            // Only play pauses: a paused or completed level (time scale 0) stays as it is.
            Pause();
        }
    }

    private static bool LostFocus(VirtualInput input) => !input.Raw.WindowFocused && input.PreviousRaw.WindowFocused;

    private void Pause()
    {
        panelMenu.SetActive(true);
        Runtime.Time.TimeScale = 0f;
    }
}
