/*
 * Drives the logging facade of a started SDK with a recording transport and an analytics probe,
 * and checks the query text that leaves it. Each test logs first, then runs the world so that the
 * requests go out, and reads them back through Sent. The rules covered are the order of the pairs,
 * the throttles for ads and plays, and the remote switch, which purchases ignore. A second class
 * logs with only the log client up, where plays are counted but nothing is sent.
 */
using Marrowby.Engine;

namespace Plinth.Tests.Core;

public sealed class LogApiTests : SdkWorld
{
    private readonly RecordingTransport _transport = new();
    private readonly List<string> _analytics = [];

    /// <summary>
    /// Both services are registered before startup so that it finds them, and the second of run
    /// time lets the posted dependency check complete.
    /// </summary>
    public LogApiTests()
    {
        World.SetService<ILogTransport>(_transport);
        World.SetService<IAnalyticsService>(new AnalyticsProbe(_analytics));
        PlinthSdk.InitOnStartup();
        Run(1f);
    }

    /// <summary>
    /// Keeps only the query part of each recorded URL; one without a query becomes an empty string,
    /// so it still counts in the length checks.
    /// </summary>
    private string[] Sent(string eventName) => [.. _transport.Events(eventName).Select(u => u.Split('?').ElementAtOrDefault(1) ?? "")];

    [Fact]
    public void EventsCarryTheCallersPairsThenTheirOwn()
    {
        PlinthSdk.LogEvent("StartGame", ["a", 1, "b", "x"]);
        PlinthSdk.LogEvent("Bare", null);
        PlinthSdk.LogAds(GameLoggerAdsType.REWARDED, GameLoggerAdsState.FAIL, "Revive", ["Day", 2]);
        PlinthSdk.LogPlay(GameLoggerLevelPlayState.WIN, []);
        PlinthSdk.LogIAP(0.99, "USD", "skin_1", "t-9");
        Run(0.5f);
        Assert.Equal(["a=_i1&b=x&eventName=StartGame", "eventName=Bare"], Sent("log_evt"));
        Assert.Equal(["Day=_i2&type=REWARDED&state=FAIL&placement=Revive"], Sent("log_ads"));
        Assert.Equal(["state=WIN"], Sent("log_play"));
        Assert.Equal(["localizedPrice=_d0.99&isoCurrencyCode=USD&productId=skin_1&orderId=t-9"], Sent("log_iap"));
        Assert.DoesNotContain(_analytics, e => e.StartsWith("ad_", StringComparison.Ordinal));
    }

    [Fact]
    public void AdsAndPlayThrottlesAreSeparateAndDropTheServiceEventToo()
    {
        // Time since the first ad event decides: the REWARDED one at 0.1 s is dropped from both
        // the log and analytics, the play at the same moment passes, and COMPLETE at 0.35 s passes
        // again.
        PlinthSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW, "Win", []);
        World.Step(0.1f);
        PlinthSdk.LogPlay(GameLoggerLevelPlayState.PLAY, []);
        PlinthSdk.LogAds(GameLoggerAdsType.REWARDED, GameLoggerAdsState.SHOW, "Win", []);
        World.Step(0.25f);
        PlinthSdk.LogAds(GameLoggerAdsType.REWARDED, GameLoggerAdsState.COMPLETE, "Win", []);
        Run(0.5f);
        Assert.Equal(2, Sent("log_ads").Length);
        Assert.Single(Sent("log_play"));
        Assert.Equal(["ad_show_interstitial", "ad_complete_rewarded"], _analytics.Where(e => e.StartsWith("ad_", StringComparison.Ordinal)));
    }

    [Fact]
    public void RemoteLoggingOffSilencesAllButPurchasesAndPlaysAreStillCounted()
    {
        RemoteConfig.CONFIG = new RemoteConfig { logEnable = false };
        var before = SdkPrefs.GetInt(PlinthSdk.PREF_COUNT_PLAY);
        PlinthSdk.LogPlay(GameLoggerLevelPlayState.PLAY, []);
        PlinthSdk.LogEvent("StartGame", []);
        PlinthSdk.Log("custom", ["k", 1]);
        PlinthSdk.LogAds(GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW, "Win", []);
        PlinthSdk.LogIAP(1.99, "EUR", "p", "o");
        Run(0.5f);
        Assert.Equal(before + 1, SdkPrefs.GetInt(PlinthSdk.PREF_COUNT_PLAY));
        Assert.Empty(Sent("log_evt"));
        Assert.Empty(Sent("custom"));
        Assert.Empty(Sent("log_play"));
        Assert.Empty(Sent("log_ads"));
        Assert.Single(Sent("log_iap"));
    }

    private sealed class AnalyticsProbe(List<string> names) : IAnalyticsService
    {
        public void CheckAndFixDependencies(Action<DependencyStatus> done) => World.Current.Post(() => done(DependencyStatus.Available));

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => names.Add(name);

        public void LogLogin() => names.Add("login");
    }
}

public sealed class LogApiBeforeStartupTests : SdkWorld
{
    [Fact]
    public void NothingIsSentButPlaysAreCounted()
    {
        var transport = new RecordingTransport();
        World.SetService<ILogTransport>(transport);
        // Only the log client is brought up and InitOnStartup is not called, so the empty lists
        // below do not come from a missing client.
        PlinthLog.Init(null);
        PlinthSdk.LogPlay(GameLoggerLevelPlayState.PLAY, []);
        PlinthSdk.LogEvent("StartGame", []);
        Run(1f);
        Assert.Equal(1, PlinthSdk.countPlay);
        Assert.Equal(1, SdkPrefs.GetInt(PlinthSdk.PREF_COUNT_PLAY));
        Assert.Empty(transport.Events("log_evt"));
        Assert.Empty(transport.Events("log_play"));
    }
}
