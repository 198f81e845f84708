using Vinebound.Engine.Core;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>A quiet play and quit pair: no click sound, no log line.</summary>
public sealed class playButton : Component
{
    public void loadLevelsScene() => Runtime.Scenes.LoadScene(SceneNames.SelectLevel);

    public void quitGame() => Runtime.Services.Quit();
}
