/*
 * Runs interstitial, rewarded, banner and app open ads from the facade through AdsMax to the local
 * mediation and its cards. The constructor starts the SDK and runs half a second so that the first
 * loads finish; the tests then show, close, fail or click ads. Loads, a card's countdown and the
 * back-off need the world to run, so a check made without a Run sees only what happened inside the
 * call. AppOpenUnitTests starts the SDK with an app open unit, which the other class lacks.
 */
using Marrowby.Engine;

namespace Plinth.Tests.Local;

/// <summary>The mediation wrapper over the local mediation, end to end through the facade.</summary>
public sealed class LocalMediationTests : SdkWorld
{
    public LocalMediationTests()
    {
        World.SetService<ILogTransport>(new RecordingTransport());
        PlinthSdk.InitOnStartup();
        Run(0.5f);
    }

    private static LocalMediation Mediation => SdkServices.LocalMediation;

    private static AdsMax Max => (AdsMax)PlinthAdsSdk.s_adsManager!;

    [Fact]
    public void FormatsWithAUnitLoadOnALaterFrameAndTheOthersNever()
    {
        Assert.True(PlinthAdsSdk.IsInterstitialReady());
        Assert.True(PlinthAdsSdk.IsRewardedReady());
        Assert.False(Max.IsAppOpenReady());
        Assert.True(Max.IsBannerLoaded);
        Assert.False(Mediation.LoadRequests.ContainsKey(MediationFormat.AppOpen));
    }

    [Fact]
    public void ARewardedCardGrantsTheRewardBeforeItClosesAndFreezesPlayMeanwhile()
    {
        var results = new List<bool>();
        var timeBefore = World.Time.TimeDouble;
        PlinthAdsSdk.ShowRewarded(results.Add, "Revive", []);
        var card = Assert.IsType<HouseAdCard>(Mediation.Showing);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Contains(card.Tip, HouseAdCard.Tips);
        Assert.StartsWith("Advertisement", card.Label, StringComparison.Ordinal);
        // The card counts down in real time: showing it sets the scale to 0, so TimeDouble stands
        // still while DURATION runs. Half a second before the end nothing is reported; half a
        // second after it, the single true has arrived and the scale is back at 1.
        Run(HouseAdCard.DURATION - 0.5f);
        Assert.Empty(results);
        Assert.Equal(timeBefore, World.Time.TimeDouble, 3);
        Run(1f);
        Assert.Equal([true], results);
        Assert.Equal(1f, GameTime.Scale);
        Assert.False(card.Exists());
        Run(0.5f);
        Assert.True(PlinthAdsSdk.IsRewardedReady());
    }

    /// <summary>A game button over the whole screen, under an event system; counts its clicks.</summary>
    private static Func<int> GameButtonClicks()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Game");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var clicks = 0;
        var gameButton = new SceneObject("Play");
        var rect = gameButton.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, keepWorldPose: false);
        rect.SizeDelta = new Vector2(1280f, 720f);
        gameButton.AddComponent<Image>();
        gameButton.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    [Fact]
    public void TheBannerLetsPointersThroughToTheGame()
    {
        var clicks = GameButtonClicks();
        PlinthAdsSdk.ShowBanner();
        Click(new Vector2(640f, HouseBanner.Height / 2f));
        Assert.Equal(1, clicks());
        Assert.InRange(HouseBanner.Height, 1f, HouseBanner.MAX_HEIGHT);
    }

    [Fact]
    public void TheCardTakesEveryPointerAndItsCloseButtonClosesIt()
    {
        var gameClicks = GameButtonClicks();
        var results = new List<bool>();
        Click(new Vector2(100f, 100f));
        Assert.Equal(1, gameClicks());

        PlinthAdsSdk.ShowRewarded(results.Add, "Revive", []);
        Click(new Vector2(100f, 100f));
        Assert.Equal(1, gameClicks());
        Assert.Empty(results);
        // This point lies on the close button for a 1280 by 720 screen, so it has to follow any
        // change to the card's layout. Closing this early reports false, and the next click at
        // 100, 100 reaches the game again.
        Click(new Vector2(935f, 516f));
        Assert.Equal([false], results);
        Click(new Vector2(100f, 100f));
        Assert.Equal(2, gameClicks());
    }

    private void Click(Vector2 position)
    {
        // Press and release are queued together, and two frames are stepped so that both are
        // handled before the caller asserts.
        var input = World.GetSystem<InputSystem>();
        input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, position));
        input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, position));
        World.Step(2, 1f / 60f);
    }

    [Fact]
    public void ClosingARewardedCardEarlyGivesNoReward()
    {
        // A scale other than 1 shows that closing restores the value from before the card and does
        // not simply set 1.
        GameTime.Scale = 0.5f;
        var results = new List<bool>();
        PlinthAdsSdk.ShowRewarded(results.Add, "Revive", []);
        Run(1f);
        Mediation.Showing!.Close();
        Assert.Equal([false], results);
        Assert.Equal(0.5f, GameTime.Scale);
    }

    [Fact]
    public void ACardSurvivesASceneLoadAndStillClosesOnce()
    {
        World.LoadSceneNow(0);
        RunTo100();
        var closed = 0;
        Assert.True(PlinthAdsSdk.ShowInterstitial(() => closed++, "Win", []));
        Marrowby.Engine.Scenes.Load(1);
        Run(1f);
        Assert.Equal("Menu", Marrowby.Engine.Scenes.Active.Name);
        Assert.True(Mediation.Showing.Exists());
        // The two runs together exceed DURATION, so the card closes itself in the new scene, and
        // the counter would reveal a second close.
        Run(HouseAdCard.DURATION);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AFailedDisplayCallsTheCallerOnceAndLoadsAgain()
    {
        RunTo100();
        Mediation.FailDisplays(MediationFormat.Interstitial, 1);
        Mediation.FailDisplays(MediationFormat.Rewarded, 1);
        var closed = 0;
        var results = new List<bool>();
        // The call returns true although the display will fail; the caller learns of the failure
        // through its callback, as a close here and as false for the rewarded ad.
        Assert.True(PlinthAdsSdk.ShowInterstitial(() => closed++, "Win", []));
        PlinthAdsSdk.ShowRewarded(results.Add, "Revive", []);
        Run(1f);
        Assert.Equal(1, closed);
        Assert.Equal([false], results);
        Assert.Null(Mediation.Showing);
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(PlinthAdsSdk.IsInterstitialReady());
        Assert.True(PlinthAdsSdk.IsRewardedReady());
    }

    [Fact]
    public void LoadFailuresBackOffExponentiallyInRealTimeAndASuccessResets()
    {
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], Enumerable.Range(1, 7).Select(AdsMax.BackoffSeconds));
        Mediation.FailLoads(MediationFormat.Interstitial, 2);
        GameTime.Scale = 0f;
        // With realTime set, the helper only moves the clock, so the last show time is set by hand
        // below. The scale of 0 proves that the retry waits ignore game time.
        RunTo100(realTime: true);
        PlinthAdsSdk.s_lastTimeShowInter = -1000f;
        Assert.True(PlinthAdsSdk.ShowInterstitial(null, "Win", []));
        Mediation.Showing!.Close();
        int Loads() => Mediation.LoadRequests[MediationFormat.Interstitial];
        // Close has already requested the next load, so start includes it. That load fails and is
        // retried after 2 s: no change at 1.9 s, one more at 2.2 s. The second failure waits 4 s,
        // so nothing changes by 5.7 s and another load is counted at 6.4 s, which succeeds and
        // resets the attempt count.
        var start = Loads();
        Run(0.5f);
        Assert.Equal(1, Max.InterstitialRetryAttempt);
        Run(1.4f);
        Assert.Equal(start, Loads());
        Run(0.3f);
        Assert.Equal(start + 1, Loads());
        Run(3.5f);
        Assert.Equal(start + 1, Loads());
        Run(0.7f);
        Assert.Equal(start + 2, Loads());
        Run(0.5f);
        Assert.Equal(0, Max.InterstitialRetryAttempt);
        Assert.True(PlinthAdsSdk.IsInterstitialReady());
    }

    [Fact]
    public void WithoutAnAppOpenUnitTheCompletionRunsAtOnceAndNothingIsLogged()
    {
        var done = 0;
        PlinthAdsSdk.ShowAppOpen(() => done++);
        // Passing false means a resume, which shows an app open ad when a unit is loaded; without
        // one it must neither run the completion again nor touch the last show time.
        PlinthAppOpenManager.INSTANCE!.OnApplicationPause(false);
        Assert.Equal(1, done);
        Assert.Equal(0f, PlinthAdsSdk.s_lastTimeShowInter);
    }

    [Fact]
    public void TheBannerStripShowsAndHides()
    {
        PlinthAdsSdk.ShowBanner();
        Assert.True(Mediation.BannerVisible);
        Assert.True(HouseBanner.Instance!.SceneObject.ActiveSelf);
        PlinthAdsSdk.HideBanner();
        Assert.False(Mediation.BannerVisible);
        Assert.False(HouseBanner.Instance.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Moves the wall clock to 100 s past the start and, unless realTime is set, runs a second and
    /// puts the last interstitial far back so that the gap cannot refuse the next one.
    /// </summary>
    private void RunTo100(bool realTime = false)
    {
        WallOffset = TimeSpan.FromSeconds(100);
        if (!realTime)
        {
            Run(1f);
            PlinthAdsSdk.s_lastTimeShowInter = -1000f;
        }
    }
}

public sealed class AppOpenUnitTests() : SdkWorld(c => c.maxAppOpen = "marrowby-app-open")
{
    [Fact]
    public void TheFirstLoadedAppOpenShowsDuringTheSplashOnlyOnce()
    {
        World.SetService<ILogTransport>(new RecordingTransport());
        PlinthSdk.InitOnStartup();
        Run(0.5f);
        // No show method has been called; the first finished load opened this card by itself.
        var card = Assert.IsType<HouseAdCard>(SdkServices.LocalMediation.Showing);
        Assert.Equal(MediationFormat.AppOpen, card.Format);
        Run(HouseAdCard.DURATION + 0.5f);
        Assert.False(PlinthAppOpenManager.needShowAppOpenFirst);
        // The next load does not show by itself; a resume does, after the gap.
        Assert.Null(SdkServices.LocalMediation.Showing);
        PlinthAppOpenManager.INSTANCE!.OnApplicationPause(true);
        Assert.Null(SdkServices.LocalMediation.Showing);
        PlinthAppOpenManager.INSTANCE.OnApplicationPause(false);
        Assert.NotNull(SdkServices.LocalMediation.Showing);
    }

    [Fact]
    public void AnAppOpenThatFailsToDisplayIsLoadedAgain()
    {
        World.SetService<ILogTransport>(new RecordingTransport());
        PlinthSdk.InitOnStartup();
        // The first load shows during the splash; let it close and the next one load.
        Run(HouseAdCard.DURATION + 1f);
        var mediation = SdkServices.LocalMediation;
        var max = (AdsMax)PlinthAdsSdk.s_adsManager!;
        Assert.True(max.IsAppOpenReady());
        mediation.FailDisplays(MediationFormat.AppOpen, 1);
        var closed = 0;
        max.ShowAppOpen(() => closed++);
        Run(0.5f);
        Assert.Equal(1, closed);
        Assert.Null(mediation.Showing);
        Assert.True(max.IsAppOpenReady());
    }
}
