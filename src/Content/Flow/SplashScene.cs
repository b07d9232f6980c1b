using Marrowby.Content.UI;
using Marrowby.Engine;
using Plinth;

namespace Marrowby.Content.Flow;

/// <summary>Scene 0: the kept managers, the studio logo, the first-run consent and the loading bar.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Scene scene)
    {
        var manager = Managers.Build();
        // Kept with the managers, so the portraits are taken behind the splash and survive the menu's load.
        var portraits = manager.SceneObject.AddComponent<AvatarStudio>();
        var pictures = manager.SceneObject.AddComponent<SplashPictures>();
        pictures.studio = portraits;
        manager.SceneObject.AddComponent<MapStudio>();
        var canvas = PanelKit.Canvas("Splash Canvas", 0);
        var background = PanelKit.Stretch("Background", canvas).SceneObject.AddComponent<Image>();
        background.Color = Palette.Night;
        var splash = canvas.SceneObject.AddComponent<SplashEmberlyn>();
        pictures.splash = splash;

        var studio = PanelKit.Stretch("Studio", canvas);
        var tallowby = (PlinthConfig.CONFIG?.studio ?? GameStudio.TALLOWBY) == GameStudio.TALLOWBY;
        // Only the studio shown first is painted before the first frame; the other studio's logo and the game's icon,
        // shown seconds later, are painted behind the splash (SplashPictures).
        var logo = UiArt.Picture(tallowby ? UiPicture.StudioTallowby : UiPicture.StudioZarn);
        splash.iconTallowby = tallowby ? logo : null;
        splash.iconZarn = tallowby ? null : logo;
        splash.iconStudio = PanelKit.Picture("Logo", studio, logo, PanelKit.Centre, new Vector2(0f, 70f), new Vector2(340f, 340f));
        PanelKit.Label("Studio Name", studio, tallowby ? "TALLOWBY" : "ZARN", 64, PanelKit.Centre, new Vector2(0f, -170f), new Vector2(800f, 90f), Palette.Cream);
        PanelKit.Label("Studio Line", studio, "toy-box games", 32, PanelKit.Centre, new Vector2(0f, -235f), new Vector2(800f, 60f), Palette.Sun);
        splash.viewStudioLoading = studio.SceneObject;

        var loading = PanelKit.Stretch("Loading", canvas);
        splash.iconGame = PanelKit.Picture("Game Icon", loading, null, PanelKit.Centre, new Vector2(0f, 150f), new Vector2(320f, 320f));
        PanelKit.Label("Title", loading, "MARROWBY", 110, PanelKit.Centre, new Vector2(0f, -90f), new Vector2(1200f, 140f), Palette.Sun);
        var track = PanelKit.Card("Bar", loading, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(900f, 56f), Palette.Plum);
        var fill = PanelKit.Stretch("Fill", track.Transform, 8f).SceneObject.AddComponent<Image>();
        // A plain face: a filled image stretches its whole sprite, so a rounded plate's corner would
        // smear into a long taper at the bar's start.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.Color = Palette.Candy;
        PanelKit.Label("Loading Text", loading, "Loading...", 34, new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(600f, 60f));
        splash.imgLoadingFill = fill;
        splash.viewGameLoading = loading.SceneObject;

        var privacy = PanelKit.Stretch("Privacy", canvas);
        var shade = privacy.SceneObject.AddComponent<Image>();
        shade.Color = Palette.Shade;
        var popup = PanelKit.Card("Consent", privacy, PanelKit.Centre, Vector2.Zero, new Vector2(980f, 600f), Palette.Cream);
        PanelKit.Label("Heading", popup.Transform, "Before you play", 60, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(860f, 90f), Palette.Plum);
        var body = PanelKit.Label("Body", popup.Transform, "We keep your progress on this computer and count how the game is played to make it better. Read how in our privacy policy.", 32, PanelKit.Centre, new Vector2(0f, 40f), new Vector2(860f, 200f), Palette.Ink);
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        body.SceneObject.GetComponent<Outline>()!.Enabled = false;
        // Filled with the page's address when the player asks for it: a browser may not open at all.
        var address = PanelKit.Label("Privacy Address", popup.Transform, "", 30, PanelKit.Centre, new Vector2(0f, -90f), new Vector2(860f, 50f), Palette.Plum);
        address.SceneObject.SetActive(false);
        splash.txtPrivacyAddress = address;
        splash.btnOpenPrivacy = PanelKit.Button("Privacy Policy", popup.Transform, new Vector2(0.5f, 0f), new Vector2(-220f, 70f), new Vector2(380f, 110f), Palette.Sky, "Privacy", null, "P");
        splash.btnContinue = PanelKit.Button("Continue", popup.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 70f), new Vector2(380f, 110f), Palette.Mint, "Continue", UiIcon.Play, "Space");
        splash.popupPrivacy = popup.SceneObject;
        splash.viewPrivacy = privacy.SceneObject;

        var fade = PanelKit.Stretch("Fade", canvas);
        var overlay = fade.SceneObject.AddComponent<Image>();
        // The splash's own background colour, not black: the cross-fade passes through the night backdrop
        // that lies under both views, so no black frame shows between the logo and the loading bar.
        overlay.Color = new Color(Palette.Night.r, Palette.Night.g, Palette.Night.b, 0f);
        // The overlay covers everything while fading, but never takes a click.
        overlay.RaycastTarget = false;
        var fadeView = fade.SceneObject.AddComponent<FadeView>();
        fadeView.fadeImage = overlay;
        splash.fadeView = fadeView;
    }
}
