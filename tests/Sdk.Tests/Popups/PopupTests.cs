using Marrowby.Engine;

namespace Plinth.Tests.Popups;

public sealed class PopupTests : SdkWorld
{
    private readonly LocalUrlOpener _opener = new();

    public PopupTests() => World.SetService<IUrlOpener>(_opener);

    private static T MakePopup<T>()
        where T : PopupBase, new()
    {
        var host = new SceneObject(typeof(T).Name);
        var root = new SceneObject("root");
        root.Transform.SetParent(host.Transform);
        var panel = new SceneObject("panel");
        panel.Transform.SetParent(root.Transform);
        root.SetActive(false);
        var popup = host.AddComponent<T>();
        popup.root = root.Transform;
        popup.popup = panel.Transform;
        return popup;
    }

    private static float ScaleOf(PopupBase popup) => popup.popup!.LocalScale.x;

    [Fact]
    public void ScalesInAndOutAndAShowWhileShownRestarts()
    {
        var popup = MakePopup<PopupBase>();
        popup.Show();
        Assert.True(popup.root!.SceneObject.ActiveSelf);
        Assert.Equal(0.85f, ScaleOf(popup));
        GameTime.Scale = 0f;
        Run(0.15f, 0.05f);
        Assert.InRange(ScaleOf(popup), 0.9f, 0.999f);
        popup.Show();
        Assert.Equal(0.85f, ScaleOf(popup));
        Run(0.3f, 0.05f);
        Assert.Equal(1f, ScaleOf(popup));
        popup.Hide();
        popup.Hide();
        Run(0.3f, 0.05f);
        Assert.Equal(0.85f, ScaleOf(popup));
        Assert.False(popup.root.SceneObject.ActiveSelf);
        Assert.False(popup.IsShown);
        popup.restartOnShow = false;
        popup.Show();
        Run(0.1f, 0.05f);
        var mid = ScaleOf(popup);
        popup.Show();
        Assert.Equal(mid, ScaleOf(popup));
        popup.ForceHideImmediate();
        Assert.False(popup.root.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PrivacyAfterConsentRunsTheActionAtOnce()
    {
        var privacy = MakePopup<PopupPrivacy>();
        var continued = 0;
        privacy.Show(() => continued++);
        Assert.True(privacy.IsShown);
        Assert.Equal(0, continued);
        privacy.OnClickContinue();
        Assert.Equal(1, continued);
        Assert.True(privacy.IsShown);
        privacy.Show(() => continued++);
        Assert.Equal(2, continued);
        Assert.True(LogLines.Contains("test: 1"));
        privacy.OnClickOpenPrivacy();
        Assert.Equal([Settings.PrivacyUrlTallowby], _opener.Opened);
    }

    private PopupRating MakeRating(int stars = 5)
    {
        var rating = MakePopup<PopupRating>();
        for (var i = 0; i < stars; i++)
        {
            var star = new SceneObject("star" + i);
            star.Transform.SetParent(rating.popup);
            rating.listImgStar.Add(star.AddComponent<Image>());
        }
        rating.starOn = Sprite.FromTexture(new Texture2D(2, 2), name: "on");
        rating.starOff = Sprite.FromTexture(new Texture2D(2, 2), name: "off");
        return rating;
    }

    private static int Lit(PopupRating rating) => rating.listImgStar.Count(i => i.Sprite == rating.starOn);

    [Fact]
    public void TheRatingRequestShowsOncePerIntervalAndALowRatingStoresNothing()
    {
        var rating = MakeRating();
        PopupRating.ShowRate();
        Assert.True(rating.IsShown);
        Assert.True(PopupRating.isShowRating);
        var first = SdkPrefs.GetInt(PopupRating.PrefLastShowKey);
        rating.OnClickStar(3);
        Assert.Equal(3, Lit(rating));
        Run(0.5f);
        Assert.True(rating.IsShown);
        Run(0.4f);
        Assert.False(rating.IsShown);
        Run(0.3f);
        Assert.False(PopupRating.isShowRating);
        Assert.Equal(0, SdkPrefs.GetInt(PopupRating.PrefRated5StarKey));
        Assert.Empty(_opener.Opened);

        WallOffset = TimeSpan.FromSeconds(200);
        PopupRating.ShowRate();
        Assert.False(rating.IsShown);
        Assert.Equal(first, SdkPrefs.GetInt(PopupRating.PrefLastShowKey));
        WallOffset = TimeSpan.FromSeconds(301);
        PopupRating.ShowRate();
        Assert.True(rating.IsShown);
    }

    [Fact]
    public void ATopRatingOpensTheStorePageAndEndsTheRequestsForGood()
    {
        var rating = MakeRating();
        PopupRating.ShowRate();
        rating.OnClickStar(9);
        Assert.Equal(5, Lit(rating));
        Assert.Equal(1, SdkPrefs.GetInt(PopupRating.PrefRated5StarKey));
        Assert.Equal([Settings.StoreUrlBase + Settings.ApplicationIdentifier], _opener.Opened);
        Run(1f);
        WallOffset = TimeSpan.FromDays(30);
        PopupRating.ShowRate();
        Assert.False(rating.IsShown);
    }

    [Fact]
    public void WithoutARatingPopupTheRequestLogsOneErrorAndLatchesNothing()
    {
        PopupRating.ShowRate();
        PlinthSdk.ShowRating();
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
        Assert.False(PopupRating.isShowRating);
        Assert.False(SdkPrefs.HasKey(PopupRating.PrefLastShowKey));
        var rating = MakeRating();
        PopupRating.ShowRate();
        Assert.True(rating.IsShown);
    }

    [Fact]
    public void ASecondRatingPopupRemovesItself()
    {
        var first = MakeRating();
        var second = MakeRating();
        World.Step(0.1f);
        Assert.Same(first, PopupRating.INSTANCE);
        Assert.False(second.Exists());
    }

    [Fact]
    public void TheNoInternetPopupFollowsConnectivityAtEachCheck()
    {
        var reach = new LocalReachability { Override = false };
        World.SetService<IReachability>(reach);
        var popup = MakePopup<PopupNoInternet>();
        var spinner = new SceneObject("spinner");
        popup.loading = spinner.Transform;
        Assert.False(popup.IsShown);
        World.Step(0.05f);
        World.Step(0.05f);
        Assert.True(popup.IsShown);
        Run(0.5f);
        Assert.InRange(spinner.Transform.LocalEulerAngles.z, 260f, 300f);

        reach.Override = true;
        Run(0.3f);
        reach.Override = false;
        Run(0.6f);
        Assert.True(popup.IsShown);
        reach.Override = true;
        PopupNoInternet.ForceCheck();
        Assert.False(popup.IsShown);
    }
}
