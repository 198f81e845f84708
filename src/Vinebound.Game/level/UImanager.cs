using Vinebound.Engine.Core;
using Vinebound.Engine.Ui;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>
/// The level selection screen: reads the stored progress once and makes the first that many level
/// buttons usable; the others keep the state the scene gives them. Also the back button and the
/// progress reset with its confirmation message.
/// </summary>
public sealed class UImanager : Component
{
    public int levelReached;
    public Button[] levelButtons = [];
    public int coinsAmout;
    public GameObject resetMessage = null!;

    /// <summary>A level button: loads the scene at <paramref name="levelIndex"/> in the scene list.</summary>
    public void levelToLoad(int levelIndex)
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(levelIndex);
    }

    /// <summary>The back button: loads the scene one before <paramref name="levelIndex"/> in the scene list.</summary>
    public void previousScene(int levelIndex)
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(levelIndex - 1);
    }

    public void resetMakeSure() => resetMessage.SetActive(true);

    public void dontreset() => resetMessage.SetActive(false);

    /// <summary>Erases everything stored (progress and sound setting) and returns to the main menu.</summary>
    public void resetAllLevels()
    {
        Sfx.Click(Runtime);
        Runtime.Store.DeleteAll();
        Runtime.Scenes.LoadScene(SceneNames.MainMenu);
    }

    protected override void OnStart() => levelReached = Runtime.Store.GetInt(StoreKeys.LevelId, 0);

    protected override void OnFrame()
    {
        for (int i = 0; i < levelReached && i < levelButtons.Length; i++)
        {
            levelButtons[i].Interactable = true;
        }
    }
}
