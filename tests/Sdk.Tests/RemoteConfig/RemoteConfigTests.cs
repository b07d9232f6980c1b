/*
 * Checks how a RemoteConfig answers questions about advertisement timing, blocking and app
 * version, without any fetching. Most tests build a config directly or through Decoded, set the
 * session or version it is compared with, and then query it. The world from SdkWorld supplies the
 * Settings whose VersionName the version checks depend on.
 */
namespace Plinth.Tests.RemoteConfigs;

public sealed class RemoteConfigTests : SdkWorld
{
    /// <summary>
    /// Loading takes two steps: FromRemoteJson fills the fields, then DecodeData unpacks those that
    /// hold further text, such as the JSON inside adsConfigStr.
    /// </summary>
    private static RemoteConfig Decoded(string json)
    {
        var config = RemoteConfig.FromRemoteJson(json);
        config.DecodeData();
        return config;
    }

    [Fact]
    public void DefaultsBeforeAnythingArrives()
    {
        var config = RemoteConfig.CONFIG;
        Assert.Equal(60f, config.GetTimeStartToShowInterstitial("Win"));
        Assert.Equal(30f, config.GetTimeBetweenShowInterstitial("Win"));
        Assert.Equal(0f, config.GetTimeStartToShowBanner());
        Assert.Equal(0f, config.GetTimeStartToShowMREC());
        Assert.Equal(0f, config.GetTimeStartToShowAppOpen());
        Assert.Equal(30f, config.GetTimeBetweenShowBannerCollapsible());
        Assert.True(config.logEnable);
        Assert.Equal(60f, config.timeBetweenAdsBreak);
        Assert.False(config.IsUpAppVersion());
        Assert.Equal([0, 1, 2, 3, 4], config.MapDisplayIdx);
    }

    /// <summary>
    /// Placement names are compared with case, and the first of two equal entries wins, so Win
    /// gives 10 and not 99. Win names no start time and therefore gets the general 60.
    /// </summary>
    [Fact]
    public void PerPlacementEntriesMatchExactlyAndOnlyTheFirstCounts()
    {
        var config = Decoded("""
            { "adsConfigStr": "{\"listInterConfig\":[{\"placement\":\"Win\",\"timeBetween\":10},{\"placement\":\"Win\",\"timeBetween\":99},{\"placement\":\"Lose\",\"enable\":false,\"sessionToShow\":3}]}" }
            """);
        Assert.Equal(10f, config.GetTimeBetweenShowInterstitial("Win"));
        Assert.Equal(60f, config.GetTimeStartToShowInterstitial("Win"));
        Assert.Equal(30f, config.GetTimeBetweenShowInterstitial("win"));
        Assert.Equal(30f, config.GetTimeBetweenShowInterstitial(null));
        Assert.True(config.IsBlockInterstitial("Lose"));
        Assert.False(config.IsBlockInterstitial("lose"));
        Assert.False(config.IsBlockInterstitial(null));
        // The bound is inclusive: with sessionToShow 3, session 2 is refused and session 3 is
        // allowed.
        PlinthSdk.session = 2;
        Assert.False(config.CheckInterstitialAvaiableInThisSession("Lose"));
        PlinthSdk.session = 3;
        Assert.True(config.CheckInterstitialAvaiableInThisSession("Lose"));
    }

    /// <summary>
    /// Two fallbacks differ here: the JSON literal null leads to a gap of 40, unparsable text to
    /// 30.
    /// </summary>
    [Theory]
    [InlineData("null", 60f, 40f)]
    [InlineData("{not json", 60f, 30f)]
    [InlineData("{\"timeStartToShowInter\":5,\"timeBetweenShowInter\":7}", 5f, 7f)]
    public void AdvertisementConfigurationFallbacks(string adsConfig, float start, float gap)
    {
        var config = new RemoteConfig { adsConfigStr = adsConfig };
        config.DecodeData();
        Assert.Equal(start, config.GetTimeStartToShowInterstitial("Win"));
        Assert.Equal(gap, config.GetTimeBetweenShowInterstitial("Win"));
    }

    /// <summary>
    /// The number after the dot decides, and the bound is inclusive: against 12, version 1.12
    /// switches off and 1.11 does not.
    /// </summary>
    [Theory]
    [InlineData("1.12", true)]
    [InlineData("1.11", false)]
    public void UpAppVersionSwitchesAdvertisementsOffFromThatVersionCode(string version, bool off)
    {
        Settings.VersionName = version;
        var config = new RemoteConfig { upAppVersion = 12 };
        Assert.Equal(off, config.IsUpAppVersion());
        Assert.Equal(!off, config.IsShowAppOpenFirst());
    }

    [Fact]
    public void DecodingFallsBackPerField()
    {
        // Keys are matched with case, so the second spelling of mapDisplayIdx does not replace the
        // first.
        var config = Decoded("""{ "mapDisplayIdx": "3, 1,x", "blockAdsStr": " a , b", "MapDisplayIdx": "9", "unknown": "1" }""");
        Assert.Equal([2, 1, 0], config.MapDisplayIdx);
        Assert.Equal(["a", "b"], config.setBlockAds.Order());
        // A loaded config without the break gap reports -1, unlike the untouched default config,
        // which reports 60.
        Assert.Equal(-1f, config.timeBetweenAdsBreak);
        Assert.False(config.bypass_map_select);
    }

    /// <summary>
    /// Unlike the per-field fallbacks, a failed conversion throws from FromRemoteJson, before
    /// DecodeData is reached.
    /// </summary>
    [Fact]
    public void AValueThatCannotBeConvertedFailsTheWholeLoad()
        => Assert.ThrowsAny<Exception>(() => RemoteConfig.FromRemoteJson("""{ "upAppVersion": "soon" }"""));

    [Fact]
    public void TestModeZeroesDelaysButKeepsBlocksAndTheVersionSwitch()
    {
        Settings.VersionName = "1.5";
        var config = Decoded("""{ "upAppVersion": "1", "adsConfigStr": "{\"listInterConfig\":[{\"placement\":\"Win\",\"enable\":false,\"sessionToShow\":9}]}" }""");
        // Called after decoding, yet it changes this config's answers, so the mode is consulted at
        // query time. The session limit of 9 is waived, while enable false still blocks.
        RemoteConfig.SetTestMode();
        Assert.Equal(0f, config.GetTimeStartToShowInterstitial("Any"));
        Assert.Equal(0f, config.GetTimeBetweenShowInterstitial("Any"));
        Assert.True(config.CheckInterstitialAvaiableInThisSession("Win"));
        Assert.True(config.IsBlockInterstitial("Win"));
        Assert.True(config.IsUpAppVersion());
        Assert.False(config.IsShowAppOpenFirst());
    }
}
