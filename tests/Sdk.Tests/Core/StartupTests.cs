/*
 * Covers SDK startup under different configurations and stored preferences: first and later
 * launches, a repeated call, a missing attribution token, no configuration, a plain host world,
 * and no log host. The SdkWorld subclasses that need another configuration pass it to the base
 * constructor, so it is in place before InitOnStartup reads it. Startup creates the log client
 * first and the ads manager later, which is why a failure in between leaves one without the other.
 */
using Marrowby.Engine;

namespace Plinth.Tests.Core;

public sealed class StartupTests : SdkWorld
{
    [Fact]
    public void FirstLaunchRecordsTheOpenTimeAndLaterLaunchesKeepItAndCountSessions()
    {
        PlinthSdk.InitOnStartup();
        var firstOpen = SdkWorld.Epoch.ToUnixTimeSeconds();
        Assert.Equal(firstOpen, PlinthSdk.timeFirstOpen);
        Assert.Equal(firstOpen.ToString(System.Globalization.CultureInfo.InvariantCulture), SdkPrefs.GetString(PlinthSdk.PREF_TIME_FIRST_OPEN));
        Assert.Equal(1, PlinthSdk.session);
        Assert.Equal(1, SdkPrefs.GetInt(PlinthSdk.PREF_SESSION));
        Assert.True(PlinthSdk.isInitialized);
        Assert.NotNull(PlinthLog.Instance);
        Assert.NotNull(PlinthAdsSdk.s_adsManager);
        Assert.True(LogLines.Contains("Game Start Session 1"));
    }

    [Fact]
    public void ASecondCallInTheSameProcessChangesNothing()
    {
        PlinthSdk.InitOnStartup();
        var manager = PlinthAdsSdk.s_adsManager;
        PlinthSdk.InitOnStartup();
        Assert.Equal(1, PlinthSdk.session);
        Assert.Equal(1, SdkPrefs.GetInt(PlinthSdk.PREF_SESSION));
        Assert.Same(manager, PlinthAdsSdk.s_adsManager);
        Assert.Single(SceneObject.FindAll<PlinthLog>());
        Assert.Single(SceneObject.FindAll<PlinthAppOpenManager>());
    }

    /// <summary>
    /// An expected value of -1 stands for the current time. A stored 0 is replaced just like
    /// unreadable text, while the session count goes from 4 to 5 in each case.
    /// </summary>
    [Theory]
    [InlineData("1700000000", 1700000000L)]
    [InlineData("0", -1L)]
    [InlineData("garbled", -1L)]
    public void TheStoredFirstOpenIsKeptOnlyWhenItIsANumber(string stored, long expected)
    {
        SdkPrefs.SetString(PlinthSdk.PREF_TIME_FIRST_OPEN, stored);
        SdkPrefs.SetInt(PlinthSdk.PREF_SESSION, 4);
        PlinthSdk.InitOnStartup();
        var now = SdkWorld.Epoch.ToUnixTimeSeconds();
        Assert.Equal(expected < 0 ? now : expected, PlinthSdk.timeFirstOpen);
        Assert.Equal(5, PlinthSdk.session);
        Assert.True(PlinthSdk.isInitialized);
    }
}

public sealed class StartupWithoutAttributionTokenTests() : SdkWorld(c => c.adjustAppToken = "")
{
    [Fact]
    public void StopsAfterTheLogClientAndReachesTheCaller()
    {
        // The exception leaves InitOnStartup after the log client exists but before the ads
        // manager does, so isInitialized stays false and the later LogEvent is not even queued.
        var error = Assert.Throws<PlinthConfigException>(PlinthSdk.InitOnStartup);
        Assert.Equal("You must config Adjust in PlinthConfig file!", error.Message);
        Assert.NotNull(PlinthLog.Instance);
        Assert.Null(PlinthAdsSdk.s_adsManager);
        Assert.False(PlinthSdk.isInitialized);
        Assert.False(PlinthAdsSdk.IsInterstitialReady());
        PlinthSdk.LogEvent("StartGame", []);
        Assert.Empty(PlinthLog.Instance!.pendingRequests);
    }
}

public sealed class StartupWithoutConfigurationTests() : SdkWorld(null, packageConfig: false)
{
    [Fact]
    public void RunsOnDefaultsWithOneClearError()
    {
        PlinthSdk.InitOnStartup();
        Run(1f);
        Assert.True(PlinthSdk.isInitialized);
        Assert.Equal(PlinthLog.DEMO_TOKEN, PlinthLog.Instance!.appToken);
        Assert.False(PlinthAdsSdk.IsInterstitialReady());
        Assert.False(PlinthAdsSdk.ShowInterstitial("Win", []));
        // One error names the configuration resource and the total is also one, so running on
        // defaults must cause no other error.
        Assert.Equal(1, LogLines.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(PlinthConfig.ResourceName, StringComparison.Ordinal)));
        Assert.Equal(0, LogLines.Count(LogLevel.Error) - 1);
    }

    [Fact]
    public void ALaterPackagedConfigurationIsFound()
    {
        // A failed lookup is not remembered: the getter returns null here, finds the asset once it
        // is registered, and then hands out the same instance again.
        Assert.Null(PlinthConfig.CONFIG);
        World.AssetCatalog.Register(PlinthConfig.ResourceName, () => PlinthConfig.Shipped());
        Assert.NotNull(PlinthConfig.CONFIG);
        Assert.Same(PlinthConfig.CONFIG, PlinthConfig.CONFIG);
    }
}

public sealed class PlinthHostTests
{
    [Fact]
    public void AHostWorldFindsTheShippedConfigurationAndSettings()
    {
        var settings = new SdkSettings { LogHost = "log.example" };
        // Built without the SdkWorld base to exercise the set-up a host uses. The static lookups
        // answer for the entered world, so the scope must stay open during the assertions; it is
        // disposed before the world.
        using var world = new World(new WorldSetup().WithPlinth(settings));
        using var scope = world.Enter();
        var config = PlinthConfig.CONFIG!;
        Assert.Same(settings, SdkSettings.Current);
        Assert.Equal(GameStudio.TALLOWBY, config.studio);
        Assert.False(config.freeAds);
        Assert.NotEmpty(config.adjustAppToken);
        Assert.NotEmpty(config.maxRewarded);
        Assert.NotEmpty(config.maxInterstitial);
        Assert.NotEmpty(config.maxBanner);
        Assert.Empty(config.maxAppOpen);
        Assert.NotEqual(PlinthConfig.PLACEHOLDER_APP_TOKEN, config.appToken);
        Assert.Equal("https://log.example:8181/log/v2", PlinthLog.DefaultBaseUrl(settings.LogHost));
    }
}

public sealed class OfflineByDefaultTests : SdkWorld
{
    [Fact]
    public void WithoutALogHostTheInProcessResponderAnswersAndRecordsEvents()
    {
        // No transport is registered and no log host is set, so the session id comes from the
        // in-process responder. The number 2 is recorded in its typed query form, _i2.
        PlinthSdk.InitOnStartup();
        PlinthSdk.LogEvent("StartGame", ["Day", 2]);
        Run(1f);
        Assert.Equal("local-1", PlinthLog.Instance!.sessionId);
        var line = Assert.Single(LocalEventFile.Instance.Lines, l => l.Contains("\"source\":\"log\",\"name\":\"log_evt\"", StringComparison.Ordinal));
        Assert.Contains("\"Day\":\"_i2\"", line, StringComparison.Ordinal);
        Assert.Contains("\"eventName\":\"StartGame\"", line, StringComparison.Ordinal);
        Assert.Contains(LocalEventFile.Instance.Lines, l => l.Contains("\"name\":\"login\"", StringComparison.Ordinal));
    }
}
