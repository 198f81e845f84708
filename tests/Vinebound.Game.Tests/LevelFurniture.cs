using Vinebound.Engine.Store;

namespace Vinebound.Game.Tests;

/// <summary>What every level scene shares and how the selection screen is opened at a given progress.</summary>
internal static class LevelFurniture
{
    /// <summary>The objects every level holds under these names (tools and tests follow them).</summary>
    public static readonly string[] Names =
    [
        "hud", "levelPanels", "pausePanel", "optionsPanel", "levelEnd", "levelGate", "scoreManager", "gameManager", "levelAds", "soundManager", "levelManager",
        "completedPanel", "needMoreCoins", "rewardPanel", "livesText", "scoreText", "pauseButton",
    ];

    /// <summary>Fails unless the level holds the shared objects and every one of <paramref name="more"/>.</summary>
    public static void AssertPresent(GameFixture game, params string[] more)
    {
        foreach (string name in Names.Concat(more))
        {
            game.Object(name);
        }
    }

    /// <summary>The selection screen, two frames in, with "levelID" stored as <paramref name="progress"/>.</summary>
    public static GameFixture Selection(int progress, IntStore? store = null)
    {
        store ??= IntStore.InMemory();
        store.SetInt("levelID", progress);
        var game = new GameFixture("select_level", store);
        game.Frames(2);
        return game;
    }
}
