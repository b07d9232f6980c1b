/*
 * Tests when the advertisement facade may show something, using a game clock that moves only when
 * a test steps it. AdsWorld starts the SDK, puts the fake manager in place and runs half a second;
 * each test then moves to a moment with RunTo, asks for a show and ends it through the fake. The
 * facade keeps its last show time in a static field, which tests read to check the timer and set
 * to arrange a gap.
 */
using Marrowby.Engine;

namespace Plinth.Tests.Ads;

/// <summary>A started SDK whose advertisement manager the test drives by hand, after the remote values have loaded.</summary>
public abstract class AdsWorld : SdkWorld
{
    protected readonly FakeAdsManager Ads = new();
    protected readonly RecordingTransport Transport = new();

    protected AdsWorld(Action<PlinthConfig>? configure)
        : base(configure)
    {
        World.SetService<ILogTransport>(Transport);
        PlinthSdk.InitOnStartup();
        // Set after the SDK has started, so the facade's calls reach the fake from here on.
        PlinthAdsSdk.s_adsManager = Ads;
        Run(0.5f);
    }

    protected void RunTo(float gameSeconds)
    {
        // Moves in steps of at most 0.25 s and shortens the last one to land on the target: 229 to
        // 230.1 takes four full steps and one of 0.1. The tolerance stops rounding remainders from
        // adding a tiny extra step, and a target already passed does nothing.
        while (World.Time.TimeDouble < gameSeconds - 1e-4)
        {
            World.Step(MathF.Min(0.25f, gameSeconds - (float)World.Time.TimeDouble));
        }
    }

    protected int AdsLogs(string state) => Transport.Events("log_ads").Count(u => u.Contains("state=" + state, StringComparison.Ordinal));
}

/// <summary>The facade's timing rules on a manual clock.</summary>
public sealed class TimingRuleTests() : AdsWorld(null)
{

    [Fact]
    public void NoInterstitialInTheFirstMinuteButRewardedShowsAtOnce()
    {
        RunTo(59f);
        var closed = 0;
        Assert.False(PlinthAdsSdk.ShowInterstitial(() => closed++, "Win", []));
        // A refused show still runs the callback, so a game waiting on it can go on.
        Assert.Equal(1, closed);
        bool? rewarded = null;
        PlinthAdsSdk.ShowRewarded(r => rewarded = r, "Revive", []);
        Ads.EndRewarded(true);
        Assert.True(rewarded);
    }

    [Fact]
    public void TheGapCountsFromTheCloseOfTheLastShow()
    {
        RunTo(100f);
        var closed = 0;
        Assert.True(PlinthAdsSdk.ShowInterstitial(() => closed++, "Win", []));
        // The time is noted at the show and moved to 130 by the close. Counting from 100 would
        // make the gap at 155 already 55 s and let the next show through.
        Assert.Equal(100f, PlinthAdsSdk.s_lastTimeShowInter, 0.01f);
        RunTo(130f);
        Ads.Close();
        Assert.Equal(1, closed);
        Assert.Equal(130f, PlinthAdsSdk.s_lastTimeShowInter, 0.01f);
        RunTo(155f);
        LogLines.Clear();
        Assert.False(PlinthAdsSdk.ShowInterstitial("Win", []));
        var line = Assert.Single(LogLines.Entries, e => e.Message.StartsWith("Interstitial not show: Time diff to last interstitial show time is not enough ", StringComparison.Ordinal));
        Assert.EndsWith("s", line.Message, StringComparison.Ordinal);
        // The message ends with the seconds elapsed, 155 - 130 = 25, give or take float rounding.
        Assert.InRange(float.Parse(line.Message.Split(' ')[^1].TrimEnd('s'), System.Globalization.CultureInfo.InvariantCulture), 24.9f, 25.1f);
        RunTo(161f);
        Assert.True(PlinthAdsSdk.ShowInterstitial("Win", []));
    }

    [Fact]
    public void ARewardedCloseRestartsTheSharedTimer()
    {
        RunTo(190f);
        PlinthAdsSdk.ShowRewarded(_ => { }, "Revive", []);
        RunTo(200f);
        // A reward that was not earned restarts the timer all the same. From 200, the check
        // refuses at 29 s and allows at 30.1 s.
        Ads.EndRewarded(false);
        RunTo(229f);
        Assert.False(PlinthAdsSdk.CheckShowInterstitialAble("Win"));
        Assert.True(LogLines.Contains("Interstitial not show"));
        RunTo(230.1f);
        Assert.True(PlinthAdsSdk.CheckShowInterstitialAble("Win"));
        Assert.Equal(1, AdsLogs("FAIL"));
    }

    [Fact]
    public void AppOpenGapAppliesOnlyAfterTheFirstFifteenSeconds()
    {
        RunTo(12f);
        // Only 7 s have passed since this time, yet the show goes through because the game is
        // still in its first 15 s.
        PlinthAdsSdk.s_lastTimeShowInter = 5f;
        var done = 0;
        PlinthAdsSdk.ShowAppOpen(() => done++);
        Assert.Equal(1, Ads.AppOpenShows);
        Assert.Equal(0, done);
        Ads.Close();
        Assert.Equal(1, done);

        RunTo(40f);
        // Set again because the show and close above may have moved it. The gap is now 10 s and
        // the opening period is over, so the count stays at 1 while the completion still runs.
        PlinthAdsSdk.s_lastTimeShowInter = 30f;
        PlinthAdsSdk.ShowAppOpen(() => done++);
        Assert.Equal(1, Ads.AppOpenShows);
        Assert.Equal(2, done);
        Assert.True(LogLines.Contains("AppOpen not show: Time diff to last interstitial show time is not enough 10s"));
    }

    [Fact]
    public void WithNoAppOpenToShowNothingIsLoggedTheTimerStaysAndTheCompletionRuns()
    {
        Ads.AppOpenReady = false;
        RunTo(50f);
        // 47 s back, so the gap is not what prevents the show; a changed value would reveal that
        // the timer was touched.
        PlinthAdsSdk.s_lastTimeShowInter = 3f;
        var done = 0;
        PlinthAdsSdk.ShowAppOpen(() => done++);
        Run(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(3f, PlinthAdsSdk.s_lastTimeShowInter);
        Assert.Equal(0, AdsLogs("SHOW"));

        // With no manager at all the completion must run as well.
        PlinthAdsSdk.s_adsManager = null;
        PlinthAdsSdk.ShowAppOpen(() => done++);
        Assert.Equal(2, done);
        Assert.Equal(3f, PlinthAdsSdk.s_lastTimeShowInter);
    }

    [Fact]
    public void AFailedDisplayCallsTheCallerBackOnce()
    {
        RunTo(100f);
        var closed = 0;
        Assert.True(PlinthAdsSdk.ShowInterstitial(() => closed++, "Win", []));
        Ads.FailDisplay();
        // The failure already emptied both slots in the fake, so this close reaches nobody.
        Ads.Close();
        Assert.Equal(1, closed);
        Run(0.5f);
        Assert.Equal(0, AdsLogs("COMPLETE"));

        var results = new List<bool>();
        PlinthAdsSdk.ShowRewarded(results.Add, "Revive", []);
        Ads.EndRewarded(false);
        // The first result used up the callback, so the later true is not delivered.
        Ads.EndRewarded(true);
        Assert.Equal([false], results);
    }

    [Fact]
    public void UpAppVersionStopsInterstitialsBannerAndAppOpenOnly()
    {
        Settings.VersionName = "1.12";
        RemoteConfig.CONFIG = new RemoteConfig { upAppVersion = 12 };
        // Two minutes in, neither the first-minute rule nor the gap can be what refuses the show.
        RunTo(120f);
        Assert.False(PlinthAdsSdk.ShowInterstitial("Win", []));
        PlinthAdsSdk.ShowBanner();
        PlinthAdsSdk.ShowAppOpen(null);
        Assert.Equal(0, Ads.BannerShows);
        Assert.Equal(0, Ads.AppOpenShows);
        Assert.True(PlinthAdsSdk.ShowMREC("Menu", AdsViewPosition.Centered));
        bool? rewarded = null;
        PlinthAdsSdk.ShowRewarded(r => rewarded = r, "Revive", []);
        Ads.EndRewarded(true);
        Assert.True(rewarded);
    }

    [Fact]
    public void ABlockedPlacementBlocksOnlyItself()
    {
        var config = new RemoteConfig { adsConfigStr = "{\"listInterConfig\":[{\"placement\":\"Win\",\"enable\":false}]}" };
        // The placement list arrives as JSON text inside the configuration and is decoded before
        // the facade consults it.
        config.DecodeData();
        RemoteConfig.CONFIG = config;
        RunTo(120f);
        Assert.False(PlinthAdsSdk.CheckShowInterstitialAble("Win"));
        // Placement names are compared with case, so "win" is not the blocked "Win"; a name
        // missing from the list is allowed too.
        Assert.True(PlinthAdsSdk.CheckShowInterstitialAble("win"));
        Assert.True(PlinthAdsSdk.ShowInterstitial("Lose", []));
    }

    [Fact]
    public void RemovedAdvertisementsStopEverythingButRewarded()
    {
        PlinthAdsSdk.SetRemoveAds(true);
        RunTo(120f);
        Assert.False(PlinthAdsSdk.ShowInterstitial("Win", []));
        Assert.False(PlinthAdsSdk.ShowMREC("Menu", AdsViewPosition.Centered));
        PlinthAdsSdk.ShowBanner();
        Assert.Equal(0, Ads.BannerShows);
        Assert.True(PlinthAdsSdk.IsRewardedReady());
    }
}

/// <summary>
/// With freeAds on, shows succeed without reaching the manager, so the fake never has to be closed
/// or rewarded.
/// </summary>
public sealed class FreeAdsTimingTests() : AdsWorld(c => c.freeAds = true)
{

    [Fact]
    public void InterstitialAndRewardedSucceedAtOnceWithoutLogging()
    {
        var closed = 0;
        // Half a second into the game the first-minute rule would normally refuse this.
        Assert.True(PlinthAdsSdk.ShowInterstitial(() => closed++, "Win", []));
        bool? rewarded = null;
        PlinthAdsSdk.ShowRewarded(r => rewarded = r, "Revive", []);
        Assert.Equal(1, closed);
        Assert.True(rewarded);
        // The check still answers no, although the show itself reported success.
        Assert.False(PlinthAdsSdk.CheckShowInterstitialAble("Win"));
        Run(1f);
        Assert.Empty(Transport.Events("log_ads"));
        // No real show took place, so the shared timer keeps its starting value.
        Assert.Equal(0f, PlinthAdsSdk.s_lastTimeShowInter);
        PlinthAdsSdk.ShowBanner();
        // Banners are not short-circuited and do reach the manager.
        Assert.Equal(1, Ads.BannerShows);
    }
}
