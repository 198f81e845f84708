using Vinebound.Engine.Core;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>The end scene's buttons: back to the menu, or quit leaving a fresh store behind.</summary>
public sealed class endscenemanager : Component
{
    public void GoToMainMenu() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);

    public void QuitGameAndReset()
    {
        Sfx.Click(Runtime);
        Runtime.Store.DeleteAll();
        Runtime.Services.Quit();
    }
}
