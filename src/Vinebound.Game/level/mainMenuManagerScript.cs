/*
 * Answers the main menu's presses, each beginning with the click sound. Play and gameInfo load
 * another scene, while the two panels are switched within this one. No open flag is kept here; the
 * panels' own active state is the only record.
 */
using Vinebound.Engine.Core;
using Vinebound.Game.sound;
using Vinebound.Game.vocabulary;

namespace Vinebound.Game.level;

/// <summary>The main menu's buttons: play, information, more games and quit.</summary>
public sealed class mainMenuManagerScript : Component
{
    public GameObject informationPanel = null!;
    public GameObject moreGamesPanel = null!;

    public void loadLevelsScene()
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.SelectLevel);
    }

    public void quitGame()
    {
        Sfx.Click(Runtime);
        Runtime.Services.Quit();
        // Reached only if Quit returns, so it records the request, not a finished exit.
        Runtime.Log.Info(MenuLines.Quitted);
    }

    public void gameInfo()
    {
        Sfx.Click(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.Info);
    }

    public void showInfoButton()
    {
        Sfx.Click(Runtime);
        informationPanel.SetActive(true);
    }

    public void infoBackButton()
    {
        Sfx.Click(Runtime);
        informationPanel.SetActive(false);
    }

    public void MoreGamesButton()
    {
        Sfx.Click(Runtime);
        moreGamesPanel.SetActive(true);
    }

    /// <summary>
    /// Leaves informationPanel as it is: opening or closing one panel never changes the other.
    /// </summary>
    public void moreGamesbackButton()
    {
        Sfx.Click(Runtime);
        moreGamesPanel.SetActive(false);
    }
}
