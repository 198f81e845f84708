using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>The fixture's menu scenes: main menu with the hidden icon menu, level selection, information and end scene.</summary>
public class MenuSceneTests
{
    /// <summary>
    /// Each key repeats the name written inside its scene's text, and the two must agree. The texts
    /// are built again on each read. The end scene joins its buttons with a comma because Screen
    /// puts them into a JSON array as they are.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Scenes => new Dictionary<string, string>
    {
        ["main_menu"] = MainMenu,
        ["select_level"] = SelectLevel,
        ["info"] = Screen("info", "gameInfoManager", Button("backButton", "@screen", "gameInfoManager", "backToMenu")),
        ["the_end"] = Screen("the_end", "endscenemanager",
            Button("menuButton", "@screen", "endscenemanager", "GoToMainMenu") + ", " +
            Button("quitButton", "@screen", "endscenemanager", "QuitGameAndReset")),
    };

    /// <summary>
    /// With two dollar signs, single braces belong to the JSON and double braces insert a value.
    /// The icons and both panels start inactive; the toggle button calls buttonsHolder, which holds
    /// references to the four icons. Keep playButton ahead of the other buttons: a main menu test
    /// expects it to be the first one found.
    /// </summary>
    private static string MainMenu => $$"""
        {
          "format": 1, "name": "main_menu",
          "objects": [
            {{SoundManager}},
            { "id": "menu", "components": {
                "mainMenuManagerScript": { "informationPanel": "@hud/informationPanel", "moreGamesPanel": "@hud/moreGamesPanel" },
                "playButton": {}, "openLink": {}, "socialLink": {}, "SceneHandler": {},
                "buttonsHolder": { "menuButton": "@hud/toggleButton", "moreGames": "@hud/moreGamesIcon", "rateUs": "@hud/rateUsIcon",
                                   "share": "@hud/shareIcon", "facebook": "@hud/facebookIcon", "startPos": [0, 0], "nextPos": [0, 1] },
                "ShareScreenScript": { "message": "Climb the vines with me" } } },
            { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
              {{Button("playButton", "@menu", "mainMenuManagerScript", "loadLevelsScene")}},
              {{Button("toggleButton", "@menu", "buttonsHolder", "showHiddenMenu")}},
              {{Icon("moreGamesIcon", "openLink", "MoreGames")}}, {{Icon("rateUsIcon", "openLink", "RateUs")}},
              {{Icon("shareIcon", "ShareScreenScript", "ButtonShare")}}, {{Icon("facebookIcon", "socialLink", "OpenSocialPage")}},
              { "id": "informationPanel", "active": false, "ui": {}, "panel": {} },
              { "id": "moreGamesPanel", "active": false, "ui": {}, "panel": {} } ] }
          ]
        }
        """;

    /// <summary>
    /// The range 1 to 6 makes the ids level1 to level6, which must match the levelButtons list
    /// above it; a seventh level needs both changed. The yes and no buttons are children of
    /// resetMessage, so they stay hidden with it until the reset button asks its question.
    /// </summary>
    private static string SelectLevel => $$"""
        {
          "format": 1, "name": "select_level",
          "objects": [
            {{SoundManager}},
            { "id": "selection", "components": { "UImanager": {
                "levelButtons": ["@hud/level1", "@hud/level2", "@hud/level3", "@hud/level4", "@hud/level5", "@hud/level6"],
                "coinsAmout": 7, "resetMessage": "@hud/resetMessage" } } },
            { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [
              {{string.Join(", ", Enumerable.Range(1, 6).Select(LevelButton))}},
              {{Button("backButton", "@selection", "UImanager", "previousScene", 1)}},
              {{Button("resetButton", "@selection", "UImanager", "resetMakeSure")}},
              { "id": "resetMessage", "active": false, "ui": {}, "panel": { "modal": true }, "children": [
                {{Button("yesButton", "@selection", "UImanager", "resetAllLevels")}},
                {{Button("noButton", "@selection", "UImanager", "dontreset")}} ] } ] }
          ]
        }
        """;

    /// <summary>Level buttons load build index 1 + n; only the first is usable by the scene's own setting.</summary>
    private static string LevelButton(int n) =>
        $$"""{ "id": "level{{n}}", "ui": {}, "button": { "interactable": {{(n == 1 ? "true" : "false")}}, "onClick": [ { "target": "@selection", "component": "UImanager", "call": "levelToLoad", "arg": {{1 + n}} } ] } }""";

    /// <summary>
    /// Makes an icon that starts hidden and calls a component on the menu object, so the component
    /// named here must be listed among that object's components.
    /// </summary>
    private static string Icon(string id, string component, string call) =>
        $$"""{ "id": "{{id}}", "active": false, "ui": {}, "button": { "onClick": [ { "target": "@menu", "component": "{{component}}", "call": "{{call}}" } ] } }""";

    private static string Screen(string name, string component, string buttons) => $$"""
        {
          "format": 1, "name": "{{name}}",
          "objects": [
            {{SoundManager}},
            { "id": "screen", "components": { "{{component}}": {} } },
            { "id": "hud", "ui": { "anchor": "top-left", "pivot": [0, 0], "size": [1280, 720] }, "children": [ {{buttons}} ] }
          ]
        }
        """;

    /// <summary>
    /// The cases repeat the keys of Scenes by hand, so a scene added there is loaded here only once
    /// it has its own line.
    /// </summary>
    [Theory]
    [InlineData("main_menu")]
    [InlineData("select_level")]
    [InlineData("info")]
    [InlineData("the_end")]
    public void Every_menu_scene_loads_cleanly(string scene)
    {
        GameFixture game = Open(scene);
        // The frame comes before the checks so that errors from the scene's first frame are caught
        // along with those from loading.
        game.Frames(1);
        Assert.Equal(scene, game.Runtime.Scenes.ActiveScene);
        Assert.Empty(game.Log.Errors);
    }
}
