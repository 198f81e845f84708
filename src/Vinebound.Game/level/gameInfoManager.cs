/*
 * Returns the player from the information scene to the main menu, requesting the click sound
 * before the load.
 */
using Vinebound.Engine.Core;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>The information scene's back button.</summary>
public sealed class gameInfoManager : Component
{
    public void backToMenu()
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
