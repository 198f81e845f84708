/*
 * Runs the game's ad components on a headless runtime and checks them through log lines, ad events
 * and the state of the ad service. StartAds opens an empty scene, sets up the service and only
 * then loads the "ads" scene, whose components begin loading by themselves. WaitForLoads then runs
 * enough frames for the answers to arrive. The content folder is written once, on first use, and
 * shared by the games started here, while each game has its own log and events.
 */
using System.Text.RegularExpressions;
using Vinebound.Engine.Ads;
using Vinebound.Game.ads;

namespace Vinebound.Game.Tests;

/// <summary>Start-up, the banner and the two interstitial placements, on a small scene that carries every ad component.</summary>
public sealed class AdsPlacementTests
{
    /// <summary>
    /// Ends in a colon and a space, so a failure without error text must log exactly this and
    /// nothing more.
    /// </summary>
    private const string InterstitialFailLine = "interstitial ad failed to load an ad with error : ";

    /// <summary>A content folder with one scene of every ad component and the panel, music and score they use.</summary>
    private static readonly Lazy<string> Content = new(WriteContent);

    [Fact]
    public void Every_placement_starts_loading_as_the_scene_begins_and_has_its_ad_half_a_second_later()
    {
        GameFixture game = StartAds();
        game.Frames(1);
        Assert.True(game.Runtime.Ads.RaiseAdEventsOnMainThread);
        Assert.True(game.Runtime.Ads.RequestConfiguration.SameAppKeyEnabled);
        // The first and last entries are the same text from two components: InterstitialAds asks
        // while the objects are being made, ahead of the rest, and InterstitialAdsTwo asks last.
        Assert.Equal(
            ["Loading the interstitial ad.", "Loading the rewarded ad.", "Creating banner view", "Loading banner ad.", "Loading the interstitial ad."],
            Infos(game));

        game.Seconds(0.5);
        Assert.True(game.Runtime.Ads.IsInitialized);
        Assert.True(Assert.Single(game.Runtime.Ads.Banners).HasAd);
        // The answers arrive in the order in which the loads were asked for.
        Assert.Equal(["interstitial:loaded", "rewarded:loaded", "banner:loaded", "interstitialTwo:loaded"], AdEvents(game));
        // Both interstitial components log the same wording, hence two matches.
        Assert.Equal(2, Infos(game).Count(l => l.StartsWith("Interstitial ad loaded with response : {\"responseId\":\"house-", StringComparison.Ordinal)));
        Assert.Single(Infos(game), l => l.StartsWith("Rewarded ad loaded with response : {", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_view_is_reused_by_LoadAd_and_replaced_by_CreateBannerView()
    {
        GameFixture game = StartAds();
        WaitForLoads(game);
        var banner = game.Component<BannerAds>("ads");
        BannerView first = Assert.Single(game.Runtime.Ads.Banners);
        // Drops the start-up lines, so the lists below hold only what the direct calls log.
        game.Log.Lines.Clear();

        // A view already exists, so LoadAd logs no creation and keeps the same object.
        banner.LoadAd();
        Assert.Equal(["Loading banner ad."], Infos(game));
        Assert.Same(first, Assert.Single(game.Runtime.Ads.Banners));

        banner.CreateBannerView();
        // The first entry is left from LoadAd above. The creation line comes before the old view
        // is destroyed, and this order is part of the check.
        Assert.Equal(["Loading banner ad.", "Creating banner view", "Destroying banner ad."], Infos(game));
        Assert.True(first.IsDestroyed);
        // The new view is empty: CreateBannerView does not ask for an ad, LoadAd does.
        Assert.False(Assert.Single(game.Runtime.Ads.Banners).HasAd);

        game.Log.Lines.Clear();
        banner.DestroyAd();
        // The second call finds no view and does nothing, so just one line is logged.
        banner.DestroyAd();
        Assert.Equal(["Destroying banner ad."], Infos(game));
        Assert.Empty(game.Runtime.Ads.Banners);
    }

    [Theory]
    [InlineData("InterstitialAds", "interstitial")]
    [InlineData("InterstitialAdsTwo", "interstitialTwo")]
    public void An_interstitial_shows_once_after_its_load_and_is_not_ready_before_or_after(string component, string placement)
    {
        GameFixture game = StartAds();
        // The two components are separate types, so the test keeps the chosen ShowAd as a delegate
        // and runs the same steps on either.
        Action showAd = component == nameof(InterstitialAds)
            ? game.Component<InterstitialAds>("ads").ShowAd
            : game.Component<InterstitialAdsTwo>("ads").ShowAd;
        game.Frames(1);
        // One frame in, the ad has been asked for but has not arrived. ShowAd logs an error and
        // shows nothing, rather than waiting for it.
        showAd();
        Assert.Equal(["Interstitial ad is not ready yet."], game.Log.Errors);
        Assert.False(game.Runtime.Ads.IsShowingFullScreen);

        game.Seconds(0.5);
        showAd();
        Assert.Contains("Showing interstitial ad.", Infos(game));
        Assert.True(game.Runtime.Ads.IsShowingFullScreen);
        // StartAds turns AutoClose on, so the ad closes without a click once its card time is
        // over; the extra 0.1 s carries the run past that moment.
        game.Seconds(InterstitialAd.CardSeconds + 0.1);
        Assert.False(game.Runtime.Ads.IsShowingFullScreen);
        Assert.Equal([$"{placement}:shown", $"{placement}:closed"], AdEvents(game).Where(e => e.EndsWith(":shown") || e.EndsWith(":closed")));

        // A shown ad is used up and closing it has not brought a new one. The error list still
        // holds the first refusal, which makes two.
        showAd();
        Assert.Equal(["Interstitial ad is not ready yet.", "Interstitial ad is not ready yet."], game.Log.Errors);
    }

    [Fact]
    public void Loading_again_destroys_the_stored_interstitial_and_leaves_the_slot_empty_until_the_new_one_arrives()
    {
        GameFixture game = StartAds();
        WaitForLoads(game);
        var ads = game.Component<InterstitialAds>("ads");
        // Keeps the old ad, as the component drops its own reference as soon as it loads again.
        InterstitialAd old = ads.interstitialAd!;

        ads.LoadInterstitialAd();
        Assert.True(old.IsDestroyed);
        Assert.Null(ads.interstitialAd);
        WaitForLoads(game);
        InterstitialAd fresh = ads.interstitialAd!;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.CanShowAd());
    }

    [Fact]
    public void A_failed_load_is_logged_with_the_error_text_and_without_one_nothing_follows_the_colon()
    {
        // The server is replaced in the setup callback, before the scene asks for its first ad.
        // The errors come in loading order: interstitial, rewarded, second interstitial. The
        // banner adds no line to them.
        GameFixture game = StartAds(ads => ads.Server = new SilentServer());
        WaitForLoads(game);
        Assert.Equal([InterstitialFailLine, "Rewarded ad failed to load an ad with error : ", InterstitialFailLine], game.Log.Errors);

        // A second game with its own log, now with a server that reports an error text; the
        // pattern requires that text to follow the colon.
        game = StartAds(ads => ads.House.Fill = Engine.Running.AdFill.NoFill);
        WaitForLoads(game);
        Assert.All(game.Log.Errors, e => Assert.Matches(@"^(interstitial|Rewarded) ad failed to load an ad with error : No fill", e));
        game.Component<InterstitialAds>("ads").ShowAd();
        Assert.Equal("Interstitial ad is not ready yet.", game.Log.Errors.Last());
        Assert.DoesNotContain(game.Runtime.Ads.Banners, b => b.HasAd);
    }

    /// <summary>A headless game on the ad scene, with full-screen ads closing by themselves after their time.</summary>
    internal static GameFixture StartAds(Action<AdService>? setup = null)
    {
        // Starting on "empty" leaves time to set up the ad service before any ad component exists.
        var game = new GameFixture("empty", contentRoot: Content.Value);
        game.Runtime.Ads.AutoClose = true;
        setup?.Invoke(game.Runtime.Ads);
        // The first interstitial asks for its ad while the scene's objects are made, so the service is set up before.
        game.Runtime.Scenes.LoadNow("ads");
        return game;
    }

    /// <summary>Until every placement has its answer: the start frame, in which the last loads are asked for, then 0.5 s.</summary>
    internal static void WaitForLoads(GameFixture game) => game.Frames(1 + 30);

    /// <summary>
    /// Texts of the info lines in the order logged; errors are read from Log.Errors instead.
    /// </summary>
    internal static List<string> Infos(GameFixture game) => [.. game.Log.Lines.Where(l => l.Level == "info").Select(l => l.Text)];

    internal static List<string> AdEvents(GameFixture game) => [.. game.Events.All.Where(e => e.Kind == "ad").Select(e => e.Text)];

    /// <summary>
    /// Builds a content folder under the temp path and returns it. The GUID in its name keeps test
    /// runs apart. The project file is the shipped one with its scene list replaced: the pattern
    /// runs from "scenes" to the first closing bracket, so it expects a flat list of names.
    /// </summary>
    private static string WriteContent()
    {
        string root = Path.Combine(Path.GetTempPath(), "vinebound-ads-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        // The shipped project (its tags, layers and ad config) with this folder's two scenes as the scene list.
        string project = Regex.Replace(File.ReadAllText(Path.Combine(GameFixture.ContentRoot, "project.json")),
            @"""scenes"":\s*\[[^\]]*\]", @"""scenes"": [""empty"", ""ads""]");
        File.WriteAllText(Path.Combine(root, "project.json"), project);
        Directory.CreateDirectory(Path.Combine(root, "fonts"));
        foreach (string file in new[] { "fonts/vine.json", "fonts/vine.png" })
        {
            File.Copy(Path.Combine(GameFixture.ContentRoot, file), Path.Combine(root, file));
        }
        // These names must match the sound paths that soundsManager refers to in AdsScene.
        foreach (string clip in new[] { "ClickSnd", "rewardedCoinSound" })
        {
            File.WriteAllBytes(Path.Combine(root, "sounds", clip + ".wav"), SilentWav());
        }
        File.WriteAllText(Path.Combine(root, "scenes", "empty.json"), """{ "format": 1, "name": "empty", "objects": [] }""");
        File.WriteAllText(Path.Combine(root, "scenes", "ads.json"), AdsScene);
        return root;
    }

    /// <summary>A tenth of a second of 16-bit mono silence.</summary>
    private static byte[] SilentWav()
    {
        // 22050 / 10 = 2205 samples of two bytes each, 4410 bytes of sound.
        const int rate = 22050, samples = rate / 10;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The u8 literals write bare ASCII bytes, whereas a string would get a length prefix and
        // break the header. The RIFF size counts what follows it: 36 header bytes + 4410 = 4446.
        // Then come the format block's length of 16, 1 for PCM and 1 channel.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVEfmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        // Bytes per second are the rate times two, as one mono frame takes 2 bytes of 16 bits; the
        // data length of 4410 closes the header.
        w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16); w.Write("data"u8); w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// Objects refer to each other by id with "@", as "rewards" does for its panel and music, so an
    /// id cannot change alone. "rewards" stands before "ads", and the expected log has the rewarded
    /// load ahead of the banner's.
    /// </summary>
    private const string AdsScene = """
        { "format": 1, "name": "ads", "objects": [
          { "id": "soundManager", "name": "soundManager", "audio": {},
            "components": { "soundsManager": { "A_Source": "@self", "ClickSnd": "sounds/ClickSnd.wav", "rewardedCoinSound": "sounds/rewardedCoinSound.wav" } } },
          { "id": "scoreText", "name": "scoreText", "ui": { "size": [120, 40] }, "label": { "text": "0" },
            "components": { "ScoreManager": { "text": "@self" } } },
          { "id": "music", "name": "levelMusic", "audio": { "mute": true } },
          { "id": "panel", "name": "rewardedVideoAdPanel", "ui": { "size": [600, 300] }, "panel": { "modal": true }, "children": [
            { "id": "watch", "name": "watchButton", "ui": { "pos": [-100, 80], "size": [160, 60] },
              "button": { "onClick": [ { "target": "@rewards", "component": "RewardedAds", "call": "ShowRewardedAd" } ] } },
            { "id": "close", "name": "closeRewardButton", "ui": { "pos": [100, 80], "size": [160, 60] },
              "button": { "onClick": [ { "target": "@rewards", "component": "RewardedAds", "call": "closeRewardedVideoAdPanel" } ] } }
          ] },
          { "id": "rewards", "name": "rewards", "components": { "RewardedAds": { "rewardedVideoAdPanel": "@panel", "levelMusic": "@music" } } },
          { "id": "ads", "name": "ads", "components": { "initAds": {}, "BannerAds": {}, "InterstitialAds": {}, "InterstitialAdsTwo": {} } }
        ] }
        """;

    /// <summary>A server that answers every load with neither an ad nor an error.</summary>
    private sealed class SilentServer : IAdServer
    {
        /// <summary>
        /// Gives the same answer whatever the format, unit or request, which sends the interstitial
        /// and rewarded loads down the path of a failure without error text.
        /// </summary>
        public AdAnswer Answer(AdFormat format, string adUnitId, AdRequest request) => AdAnswer.Nothing(0.5);
    }
}
