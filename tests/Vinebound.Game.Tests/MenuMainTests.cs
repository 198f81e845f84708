/*
 * Drives the main menu, the information scene and the end scene, and checks what each button does
 * to scenes, sounds, log, store and opened links. Menu opens a scene through the helper of
 * LevelSceneTests and clears the recorded events, so the lists compared later hold only what the
 * test caused. Some tests click the buttons by name, others call the component's method directly,
 * in two cases by reflection. Links are judged by what the RecordingShell noted, by the log and by
 * the notice on screen.
 */
using System.Text.RegularExpressions;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Core;
using Vinebound.Engine.Store;
using Vinebound.Engine.Ui;
using Vinebound.Game.level;
using static Vinebound.Game.Tests.LevelSceneTests;

namespace Vinebound.Game.Tests;

/// <summary>The main menu, the information and end scenes, the hidden icon menu and the store links.</summary>
public class MenuMainTests
{
    /// <summary>
    /// Two frames let the scene start before its events are cleared; without the clearing, a sound
    /// or event from the opening could upset the exact comparisons in the tests. A test passes its
    /// own store to look into it afterwards, or its own content to change the configuration.
    /// </summary>
    private static GameFixture Menu(string scene = "main_menu", IntStore? store = null, string? content = null)
    {
        GameFixture game = Open(scene, store, content);
        game.Frames(2);
        game.Events.Clear();
        return game;
    }

    [Theory]
    [InlineData(nameof(mainMenuManagerScript.loadLevelsScene), "select_level")]
    [InlineData(nameof(mainMenuManagerScript.gameInfo), "info")]
    public void Main_menu_buttons_click_then_load_their_scene(string operation, string scene)
    {
        GameFixture game = Menu();
        // The names come from nameof, so a renamed method breaks the build and not the lookup.
        // GetMethod called this way finds public methods only, and the null stands for an empty
        // argument list.
        typeof(mainMenuManagerScript).GetMethod(operation)!.Invoke(game.Component<mainMenuManagerScript>("menu"), null);
        game.Frames(1);
        Assert.Equal(scene, game.Runtime.Scenes.ActiveScene);
        Assert.Equal(["ClickSnd"], game.Events.Sounds);
    }

    /// <summary>
    /// Both panels may be open at once: the second does not close the first. Two openings and two
    /// closings make the four clicks counted at the end.
    /// </summary>
    [Fact]
    public void The_information_and_more_games_panels_open_and_close_with_a_click_each()
    {
        GameFixture game = Menu();
        var menu = game.Component<mainMenuManagerScript>("menu");
        menu.showInfoButton();
        menu.MoreGamesButton();
        Assert.True(game.Object("informationPanel").ActiveSelf && game.Object("moreGamesPanel").ActiveSelf);
        menu.infoBackButton();
        menu.moreGamesbackButton();
        Assert.False(game.Object("informationPanel").ActiveSelf || game.Object("moreGamesPanel").ActiveSelf);
        Assert.Equal(4, game.Events.Sounds.Count(s => s == "ClickSnd"));
    }

    [Fact]
    public void Quitting_from_the_main_menu_logs_its_line_and_the_quiet_buttons_neither_click_nor_log()
    {
        GameFixture game = Menu();
        game.Component<mainMenuManagerScript>("menu").quitGame();
        Assert.True(game.Runtime.Services.QuitRequested);
        Assert.Contains(("info", MenuLines.Quitted), game.Log.Lines);

        GameFixture quiet = Menu();
        quiet.Component<playButton>("menu").quitGame();
        // Asking to quit only sets a request here, so the same game can go on to load a scene, and
        // one fixture serves both quiet buttons.
        quiet.Component<playButton>("menu").loadLevelsScene();
        quiet.Frames(1);
        Assert.True(quiet.Runtime.Services.QuitRequested);
        Assert.Equal("select_level", quiet.Runtime.Scenes.ActiveScene);
        Assert.Empty(quiet.Events.Sounds);
        Assert.DoesNotContain(quiet.Log.Lines, l => l.Text == MenuLines.Quitted);
    }

    [Fact]
    public void The_information_scene_goes_back_to_the_main_menu_and_the_end_scene_can_leave_a_fresh_store()
    {
        GameFixture info = Menu("info");
        info.Click("backButton");
        Assert.Equal("main_menu", info.Runtime.Scenes.ActiveScene);
        Assert.Equal(["ClickSnd"], info.Events.Sounds);

        // Both keys are filled first, so that their absence afterwards shows the quit button
        // removed them. HasKey tells a removed key from one merely set to 0.
        IntStore store = IntStore.InMemory();
        store.SetInt("levelID", 4);
        store.SetInt("Muted", 1);
        GameFixture end = Menu("the_end", store);
        end.Click("quitButton");
        Assert.False(store.HasKey("levelID") || store.HasKey("Muted"));
        Assert.True(end.Runtime.Services.QuitRequested);
        end.Component<endscenemanager>("screen").GoToMainMenu();
        end.Frames(1);
        Assert.Equal("main_menu", end.Runtime.Scenes.ActiveScene);
    }

    /// <summary>
    /// Opening takes longer than closing, so the two overlap. The first press is due to show the
    /// icons by 0.5 s; the second, at 0.1 s, closes within 0.3 s and is done by about 0.4 s. The
    /// earlier press therefore acts last, and the icons end up shown although the flag went from
    /// open back to closed.
    /// </summary>
    [Fact]
    public void Two_quick_toggles_from_closed_leave_the_icons_shown_with_the_flag_closed()
    {
        GameFixture game = Menu();
        GameObject[] icons = new[] { "moreGamesIcon", "rateUsIcon", "shareIcon", "facebookIcon" }.Select(game.Object).ToArray();
        Transform toggle = game.Object("toggleButton").Transform;
        game.Click("toggleButton");
        game.Frames(5);
        game.Click("toggleButton");           // 0.1 s after the first press
        game.Frames(17);
        Assert.All(icons, i => Assert.False(i.ActiveSelf));
        game.Frames(7);                        // 0.5 s after the first press
        Assert.All(icons, i => Assert.True(i.ActiveSelf));
        // The rotation goes with the icons and not with the flag: -180 while they are shown, 0
        // after the close at the end of the test.
        Assert.Equal(-180f, toggle.Rotation);

        // The flag says closed, so the next press opens again, and the one after that closes.
        game.Click("toggleButton");
        game.Seconds(0.6);
        Assert.All(icons, i => Assert.True(i.ActiveSelf));
        game.Click("toggleButton");
        game.Seconds(0.3);
        Assert.All(icons, i => Assert.False(i.ActiveSelf));
        Assert.Equal(0f, toggle.Rotation);
    }

    [Fact]
    public void The_icons_wait_while_time_is_frozen()
    {
        GameFixture game = Menu();
        // Seconds still runs frames at time scale 0, but the delay does not advance. The click is
        // kept: once time runs again, half a second is enough and no second press is needed.
        game.Runtime.Time.TimeScale = 0f;
        game.Click("toggleButton");
        game.Seconds(1);
        Assert.False(game.Object("rateUsIcon").ActiveSelf);
        game.Runtime.Time.TimeScale = 1f;
        game.Seconds(0.5);
        Assert.True(game.Object("rateUsIcon").ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(openLink.RateUs), "storePage")]
    [InlineData(nameof(openLink.MoreGames), "developerPage")]
    public void Store_links_open_their_configured_address_through_the_checked_opener(string operation, string key)
    {
        GameFixture game = Menu();
        typeof(openLink).GetMethod(operation)!.Invoke(game.Component<openLink>("menu"), null);
        // The expected address is read from the same configuration key, so the test holds for
        // whatever address is set there.
        string url = game.Runtime.Services.Config(key)!;
        Assert.Equal([url], ((RecordingShell)game.Runtime.Backends.Shell).OpenedUrls);
        Assert.Contains(("open-url", url), game.Events.All);
        Assert.Equal(["ClickSnd"], game.Events.Sounds);
    }

    /// <summary>
    /// Each address breaks one rule: the first is refused for its scheme, the second uses https and
    /// is refused for its host.
    /// </summary>
    [Theory]
    [InlineData("http://vinebound.example.org/store")]
    [InlineData("https://elsewhere.example.com/store")]
    public void A_store_address_that_is_not_https_or_not_allowed_is_refused(string address)
    {
        // Swaps only the value of storePage in the configuration text, allowing for spaces around
        // the colon. If the pattern stopped matching, the usual address would stay in place and
        // the test would fail on the opened link.
        string content = Content(json => Regex.Replace(json, "\"storePage\"\\s*:\\s*\"[^\"]*\"", $"\"storePage\": \"{address}\""));
        GameFixture game = Menu(content: content);
        game.Component<openLink>("menu").RateUs();
        Assert.Empty(((RecordingShell)game.Runtime.Backends.Shell).OpenedUrls);
        Assert.Single(game.Log.Errors);
        Assert.Equal("This link cannot be opened.", game.Runtime.Ui.NoticeText);
    }

    [Theory]
    [InlineData(true, "Opening the page in your browser...")]
    [InlineData(false, "Your browser could not be opened. The link is in the log.")]
    public void A_link_says_on_screen_for_a_few_seconds_whether_the_desktop_opened_it(bool desktopOpens, string notice)
    {
        GameFixture game = Menu();
        ((RecordingShell)game.Runtime.Backends.Shell).Succeeds = desktopOpens;
        game.Component<socialLink>("menu").OpenSocialPage();
        Assert.Equal(notice, game.Runtime.Ui.NoticeText);
        Assert.Equal(desktopOpens ? 0 : 1, game.Log.Errors.Count());
        // The notice must still stand after three seconds and be gone after four, so its time on
        // screen has to lie between the two.
        game.Seconds(3);
        Assert.Equal(notice, game.Runtime.Ui.NoticeText);
        game.Seconds(1);
        Assert.Null(game.Runtime.Ui.NoticeText);
    }

    /// <summary>
    /// The handler attaches itself to whichever button is found first, so the test pins that
    /// button's name and then checks that its own action, loading the selection, still happens
    /// without an error.
    /// </summary>
    [Fact]
    public void The_scene_handler_listens_on_the_first_button_without_changing_what_it_does()
    {
        GameFixture game = Menu();
        Button first = game.Runtime.Objects.FindFirst<Button>()!;
        Assert.Equal("playButton", first.GameObject.Name);
        game.Click("playButton");
        Assert.Equal("select_level", game.Runtime.Scenes.ActiveScene);
        Assert.Empty(game.Log.Errors);
    }
}
