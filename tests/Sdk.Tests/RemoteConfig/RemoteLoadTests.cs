/*
 * Follows the remote configuration from FirebaseManager.Init to the replacement of
 * RemoteConfig.CONFIG. Each test first prepares an override file in a temporary data folder or
 * changes a local service, then calls Init and runs one second of frames, since the result arrives
 * on a later frame. The _loaded counter shows whether eventRemoteConfigLoaded was raised.
 */
using Marrowby.Engine;

namespace Plinth.Tests.RemoteConfigs;

public sealed class RemoteLoadTests : SdkWorld
{
    /// <summary>
    /// A real directory, because the override is written with File.WriteAllText; the unique name
    /// keeps tests apart.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sdk-remote-").FullName;
    private int _loaded;

    public RemoteLoadTests()
    {
        // Has to be set before a test calls Init, so that the load finds the override file in this
        // folder.
        Settings.DataFolder = _folder;
        FirebaseManager.eventRemoteConfigLoaded += () => _loaded++;
    }

    public override void Dispose()
    {
        // The world is closed first, so the folder is deleted only once the world no longer runs.
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void WriteOverride(string text) => File.WriteAllText(Path.Combine(_folder, LocalRemoteConfig.FILE_NAME), text);

    [Fact]
    public void ShippedValuesArriveOnALaterFrameOverlaidByTheFile()
    {
        // The text "true" is converted to a boolean, and the key AdsBreakTimeBetween ends up in
        // the field timeBetweenAdsBreak.
        WriteOverride("""{ "logEnable": false, "bypass_map_select": "true", "AdsBreakTimeBetween": 45, "upAppVersion": 3 }""");
        var before = RemoteConfig.CONFIG;
        FirebaseManager.Init();
        // Init itself must not swap the config; that happens during the frames run below.
        Assert.Same(before, RemoteConfig.CONFIG);
        Run(1f);
        Assert.Equal(1, _loaded);
        Assert.NotSame(before, RemoteConfig.CONFIG);
        Assert.False(RemoteConfig.CONFIG.logEnable);
        Assert.True(RemoteConfig.CONFIG.bypass_map_select);
        Assert.Equal(45f, RemoteConfig.CONFIG.timeBetweenAdsBreak);
        Assert.Equal(3, RemoteConfig.CONFIG.upAppVersion);
        Assert.True(FirebaseManager.firebaseInitialized);
    }

    /// <summary>
    /// One text breaks off in the middle of a value, the other is valid JSON but no object. Either
    /// way the whole overlay is dropped and the load still counts as done.
    /// </summary>
    [Theory]
    [InlineData("{ \"logEnable\": fals")]
    [InlineData("[1, 2]")]
    public void AMalformedFileLeavesTheShippedValuesAndOneWarning(string text)
    {
        WriteOverride(text);
        FirebaseManager.Init();
        Run(1f);
        Assert.Equal(1, _loaded);
        Assert.True(RemoteConfig.CONFIG.logEnable);
        Assert.Equal(60f, RemoteConfig.CONFIG.timeBetweenAdsBreak);
        Assert.Equal(1, LogLines.Count(LogLevel.Warning));
        Assert.Equal(0, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void WithoutTheBreakGapTheGameGetsMinusOne()
    {
        // With the key gone from the shipped values the result is -1, not the 60 that a config
        // holds before loading.
        SdkServices.LocalRemoteConfig.Shipped.Remove(RemoteConfig.ADS_BREAK_KEY);
        FirebaseManager.Init();
        Run(1f);
        Assert.Equal(-1f, RemoteConfig.CONFIG.timeBetweenAdsBreak);
    }

    [Fact]
    public void TimingsThatAreNoTimeFallBackToTheirDefaults()
    {
        WriteOverride("""
            { "AdsBreakTimeBetween": "NaN", "adsConfigStr": "{\"timeStartToShowInter\":\"NaN\",\"timeBetweenShowInter\":-5,\"timeStartToShowBanner\":-1,\"timeStartToShowAppOpen\":\"Infinity\",\"listInterConfig\":[{\"placement\":\"Win\",\"timeStartShow\":12,\"timeBetween\":-3}]}" }
            """);
        FirebaseManager.Init();
        Run(1f);
        Assert.Equal(1, _loaded);
        var config = RemoteConfig.CONFIG;
        Assert.Equal(-1f, config.timeBetweenAdsBreak);
        Assert.Equal((60f, 30f), (config.GetTimeStartToShowInterstitial("Lose"), config.GetTimeBetweenShowInterstitial("Lose")));
        // Win keeps its own start time of 12. Its gap of -3 is refused, and so is the general -5,
        // which leaves the default of 30.
        Assert.Equal((12f, 30f), (config.GetTimeStartToShowInterstitial("Win"), config.GetTimeBetweenShowInterstitial("Win")));
        Assert.Equal((0f, 0f), (config.GetTimeStartToShowBanner(), config.GetTimeStartToShowAppOpen()));
        // The text holds six unusable values but five warnings are expected, so the count is not
        // simply one per value.
        Assert.Equal(5, LogLines.Count(LogLevel.Warning));
    }

    /// <summary>
    /// A well-formed file with an unconvertible value is treated more strictly than a malformed
    /// one: the load is abandoned, the old object stays and the event is not raised.
    /// </summary>
    [Fact]
    public void AValueOfTheWrongTypeKeepsThePreviousConfigurationAndRaisesNothing()
    {
        WriteOverride("""{ "upAppVersion": "soon" }""");
        var before = RemoteConfig.CONFIG;
        FirebaseManager.Init();
        Run(1f);
        Assert.Same(before, RemoteConfig.CONFIG);
        Assert.Equal(0, _loaded);
    }

    [Fact]
    public void MissingDependenciesFetchNothingAndDropServiceEvents()
    {
        ((LocalAnalytics)SdkServices.AnalyticsService).Status = DependencyStatus.UnavailableMissing;
        FirebaseManager.Init();
        Run(1f);
        Assert.Equal(0, _loaded);
        Assert.False(FirebaseManager.firebaseInitialized);
        Assert.True(LogLines.Contains("Could not resolve all Firebase dependencies: UnavailableMissing"));
        // Logging after the failed start must not throw; the event is merely absent from the
        // service's lines.
        FirebaseManager.Log("ad_show_interstitial");
        Assert.DoesNotContain(LocalEventFile.Instance.Lines, l => l.Contains("ad_show_interstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedFetchStillLoadsWhatTheServiceHolds()
    {
        SdkServices.LocalRemoteConfig.FailFetch = true;
        FirebaseManager.Init();
        Run(1f);
        Assert.Equal(1, _loaded);
        // The event is raised even so, but the gap is -1, the same answer as for a missing key.
        Assert.Equal(-1f, RemoteConfig.CONFIG.timeBetweenAdsBreak);
    }
}
