using Marrowby.Engine;

namespace Plinth.Tests.Popups;

/// <summary>The SDK splash in scene 0, laid out the way a designer would.</summary>
public abstract class SplashWorld : SdkWorld
{
    protected readonly Sprite Zarn = Sprite.FromTexture(new Texture2D(4, 4), name: "zarn");
    protected readonly Sprite Tallowby = Sprite.FromTexture(new Texture2D(4, 4), name: "tallowby");

    protected SplashWorld(Action<PlinthConfig>? configure)
        : base(configure)
    {
        World.SetService<ILogTransport>(new RecordingTransport());
        SplashContent = _ => Build();
    }

    protected SplashScene Splash { get; private set; } = null!;
    protected SceneObject StudioView { get; private set; } = null!;
    protected SceneObject GameView { get; private set; } = null!;
    protected PopupPrivacy Privacy { get; private set; } = null!;
    protected Image Fill { get; private set; } = null!;
    protected Image StudioIcon { get; private set; } = null!;
    protected FadeView Fade { get; private set; } = null!;

    protected float FadeAlpha => Fade.fadeImage!.Color.a;

    private void Build()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        StudioView = Child("Studio", canvas.Transform);
        StudioIcon = Child("Logo", StudioView.Transform).AddComponent<Image>();
        GameView = Child("Loading", canvas.Transform);
        Fill = Child("Bar", GameView.Transform).AddComponent<Image>();
        var privacyRoot = Child("PrivacyRoot", canvas.Transform);
        Privacy = Child("Privacy", canvas.Transform).AddComponent<PopupPrivacy>();
        Privacy.root = privacyRoot.Transform;
        Privacy.popup = Child("Panel", privacyRoot.Transform).Transform;
        privacyRoot.SetActive(false);
        var fadeObject = Child("Fade", canvas.Transform);
        Fade = fadeObject.AddComponent<FadeView>();
        Fade.fadeImage = fadeObject.AddComponent<Image>();
        Fade.fadeImage.Color = new Color(0f, 0f, 0f, 1f);
        fadeObject.SetActive(false);
        Splash = new SceneObject("Splash").AddComponent<SplashScene>();
        Splash.viewStudioLoading = StudioView;
        Splash.viewGameLoading = GameView;
        Splash.viewPrivacy = Privacy;
        Splash.imgLoadingFill = Fill;
        Splash.fadeView = Fade;
        Splash.iconStudio = StudioIcon;
        Splash.iconZarn = Zarn;
        Splash.iconTallowby = Tallowby;
    }

    private static SceneObject Child(string name, Transform parent)
    {
        var o = new SceneObject(name);
        o.AddComponent<RectTransform>().SetParent(parent, keepWorldPose: false);
        return o;
    }
}

public sealed class SplashTests() : SplashWorld(null)
{
    [Fact]
    public void ASecondRunGoesLogoStartupCrossFadeBarThenMenu()
    {
        SdkPrefs.SetInt(PopupPrivacy.PREF_SHOW_PRIVACY_POPUP, 1);
        World.LoadSceneNow(0);
        Assert.True(SplashScene.inSplash);
        Run(1.9f);
        Assert.Same(Tallowby, StudioIcon.Sprite);
        Assert.True(StudioView.ActiveSelf);
        Assert.False(GameView.ActiveSelf);
        Assert.False(PlinthSdk.isInitialized);
        Run(0.2f);
        Assert.True(PlinthSdk.isInitialized);
        Assert.False(Privacy.IsShown);
        Assert.Equal(0f, FadeAlpha);
        Run(0.5f);
        Assert.InRange(FadeAlpha, 0.8f, 1f);
        Assert.False(GameView.ActiveSelf);
        Run(0.2f);
        Assert.True(GameView.ActiveSelf);
        Assert.False(StudioView.ActiveSelf);
        Run(0.5f);
        Assert.Equal(0f, FadeAlpha);
        Assert.True(Fade.SceneObject.ActiveSelf);
        Run(4.1f);
        Assert.Equal("Splash", Marrowby.Engine.Scenes.Active.Name);
        Assert.InRange(Fill.FillAmount, 0.8f, 1f);
        Run(0.6f);
        Assert.Equal("Menu", Marrowby.Engine.Scenes.Active.Name);
        Assert.False(SplashScene.inSplash);
    }

    [Fact]
    public void AFirstRunWaitsForConsent()
    {
        World.LoadSceneNow(0);
        Run(10f);
        Assert.True(Privacy.IsShown);
        Assert.False(PlinthSdk.isInitialized);
        Assert.Equal("Splash", Marrowby.Engine.Scenes.Active.Name);
        Privacy.OnClickContinue();
        Assert.Equal(1, SdkPrefs.GetInt(PopupPrivacy.PREF_SHOW_PRIVACY_POPUP));
        Assert.True(PlinthSdk.isInitialized);
        Run(6f);
        Assert.Equal("Menu", Marrowby.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void TheCrossFadeWithoutACurrentViewOnlyActivatesTheNextAtTheMidpoint()
    {
        var fadeObject = new SceneObject("Fade");
        var fade = fadeObject.AddComponent<FadeView>();
        fade.fadeImage = fadeObject.AddComponent<Image>();
        var next = new SceneObject("Next");
        next.SetActive(false);
        fade.SetAlpha(0f);
        fade.FadeToView(null, next);
        Run(0.4f);
        Assert.False(next.ActiveSelf);
        Assert.InRange(fade.fadeImage.Color.a, 0.5f, 0.9f);
        Run(0.3f);
        Assert.True(next.ActiveSelf);
    }

    [Fact]
    public void BackSceneRightAfterStartLoadsTheSplash()
    {
        World.LoadSceneNow(1);
        var manager = new SceneObject("Scenes", typeof(DontDestroyOnLoadObject)).AddComponent<SceneManager>();
        manager.BackScene();
        Assert.True(manager.isChangeScene);
        Run(0.2f);
        Assert.Equal("Splash", Marrowby.Engine.Scenes.Active.Name);
        Assert.False(manager.isChangeScene);
    }
}

public sealed class ZarnSplashTests() : SplashWorld(c => c.studio = GameStudio.Zarn)
{
    [Fact]
    public void ShowsTheZarnLogoAndOpensZarnsPolicy()
    {
        var opener = new LocalUrlOpener();
        World.SetService<IUrlOpener>(opener);
        World.LoadSceneNow(0);
        Run(0.1f);
        Assert.Same(Zarn, StudioIcon.Sprite);
        Privacy.OnClickOpenPrivacy();
        Assert.Equal([Settings.PrivacyUrlZarn], opener.Opened);
        Privacy.privacyUrlZarn = "";
        Settings.PrivacyUrlZarn = " ";
        Privacy.OnClickOpenPrivacy();
        Assert.Single(opener.Opened);
    }
}

public sealed class SplashWithoutTokenTests() : SplashWorld(c => c.adjustAppToken = "")
{
    [Fact]
    public void TheSplashStaysWhenStartupFails()
    {
        SdkPrefs.SetInt(PopupPrivacy.PREF_SHOW_PRIVACY_POPUP, 1);
        World.LoadSceneNow(0);
        Run(10f);
        Assert.Equal("Splash", Marrowby.Engine.Scenes.Active.Name);
        Assert.True(StudioView.ActiveSelf);
        Assert.True(LogLines.Contains(AdjustManager.MISSING_TOKEN_MESSAGE));
    }
}
