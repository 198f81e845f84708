/*
 * Starts whole game sessions on null backends and looks at how run options and a timed input
 * script reach the ad service. RunUntil steps a session to a chosen moment, and the assertions sit
 * on either side of the script's command times.
 */
using Vinebound.Engine.Ads;
using Vinebound.Engine.Backend;
using Vinebound.Engine.Running;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>What a run's session hands the ad stand-in: the <c>--ads</c> mode, auto-close when headless, and the script's <c>adclose</c>.</summary>
public sealed class AdsSessionTests : IDisposable
{
    private readonly EngineFixture _fixture = new(AdsServiceTests.Project);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(AdFill.Fill, true)]
    [InlineData(AdFill.NoFill, false)]
    [InlineData(AdFill.Slow, true)]
    public void The_session_passes_on_the_ads_mode_and_closes_ads_by_themselves_when_headless(AdFill fill, bool headless)
    {
        using GameSession session = Start(new RunOptions { Ads = fill, Headless = headless }, out _);
        Assert.Equal(fill, session.Runtime.Ads.House.Fill);
        Assert.Equal(headless, session.Runtime.Ads.AutoClose);
    }

    [Fact]
    public void The_scripts_adclose_closes_the_ad_on_screen_and_says_so_when_there_is_none()
    {
        string script = Path.Combine(_fixture.Root, "run.txt");
        // The first command finds the card on screen and closes it; the second, half a second
        // later, finds none and must print the message.
        File.WriteAllText(script, "1.0 adclose\n1.5 adclose\n");
        using GameSession session = Start(new RunOptions { Headless = true, InputFile = script, Verbose = true }, out StringWriter stdout);
        AdService ads = session.Runtime.Ads;
        InterstitialAd? card = null;
        ads.LoadInterstitialAd("unit/card", new AdRequest(), (ad, _) => card = ad);
        // A load takes half a second, so by 0.6 s the callback has set the card.
        RunUntil(session, 0.6);
        card!.Show();

        RunUntil(session, 0.95);
        Assert.True(ads.IsShowingFullScreen);
        RunUntil(session, 1.1);
        Assert.False(ads.IsShowingFullScreen);
        Assert.DoesNotContain("adclose", stdout.ToString());
        RunUntil(session, 1.6);
        Assert.Contains("ads: adclose: no ad on screen", stdout.ToString());
    }

    private GameSession Start(RunOptions options, out StringWriter stdout)
    {
        stdout = new StringWriter();
        // Content and saved data both stay under the fixture's folder, whatever the caller passed.
        options = options with { ContentDir = _fixture.Root, DataDir = Path.Combine(_fixture.Root, "data") };
        return GameSession.Start(options, [typeof(TestAssembly).Assembly], Backends.Null(), stdout, new StringWriter());
    }

    private static void RunUntil(GameSession session, double unscaledSeconds)
    {
        // Unscaled time is used because the game clock stops behind a full-screen ad and would
        // keep this loop from ending. The last frame can overshoot by up to one step, so callers
        // stop a little away from the script's times.
        while (session.Runtime.Time.UnscaledTime < unscaledSeconds)
        {
            session.RunFrame(Core.GameTime.FixedStep);
        }
    }
}
