using _Marrowby.Scripts.UI;
using Marrowby.Content.UI;
using Marrowby.Engine;
using static Marrowby.Content.UI.ScreenLayout;

namespace Marrowby.Content.Hud;

/// <summary>
/// The layout both steal HUDs share, on the 1920 x 1080 reference: the grandmother's state and countdown
/// top centre, the chase warning under it, settings top right, offers on the right edge, actions bottom right.
/// Each HUD names its own counter top left and its take button.
/// </summary>
public static class StealHudLayout
{
    /// <summary>Width of the light rim round the grandmother's caption, interface pixels.</summary>
    private static readonly Vector2 CaptionRim = new(3f, -3f);

    /// <summary>
    /// A steal HUD's panel laid out whole: its counter top left (whose label comes back in
    /// <paramref name="count"/>), the shared controls, and the FPS readout under the settings.
    /// </summary>
    public static T Panel<T>(string name, Transform canvas, string counter, UiIcon icon, Color colour, string fps, out Text count)
        where T : StealRoundHud, new()
    {
        var hud = PanelKit.Panel<T>(name, canvas, 5, dim: false);
        count = Counter(hud.Transform, counter, icon, colour);
        Build(hud);
        hud.txtFps = PanelKit.Label("FPS", hud.Transform, fps, 26, TopRight, new Vector2(-30f, -150f), new Vector2(160f, 36f), Palette.Grey);
        return hud;
    }

    /// <summary>
    /// A take button left of the crawl button, above the banner; E presses it, the key that takes things in every
    /// round. It lies on the HUD, so a round-end card that puts the HUD away puts it away too, and a revive brings it back.
    /// </summary>
    public static Button TakeButton(string name, Transform hud, Color colour, string label, UiIcon icon)
        => PanelKit.Button(name, hud, BottomRight, new Vector2(-470f, 60f + BannerClearance), new Vector2(260f, 150f), colour, label, icon, "E");

    /// <summary>A counter card top left: the icon and the count label.</summary>
    private static Text Counter(Transform root, string name, UiIcon icon, Color colour)
    {
        PanelKit.Card(name + " card", root, TopLeft, new Vector2(30f, -30f), new Vector2(300f, 110f), colour);
        PanelKit.Picture(name + " icon", root, UiArt.Icon(icon), TopLeft, new Vector2(45f, -40f), new Vector2(90f, 90f));
        return PanelKit.Label(name + " count", root, "0/20", 60, TopLeft, new Vector2(140f, -35f), new Vector2(180f, 100f));
    }

    /// <summary>Builds the shared controls under the HUD's root and hands them to it.</summary>
    private static void Build(StealRoundHud hud)
    {
        var root = hud.Transform;
        PanelKit.Card("Grandma card", root, TopCentre, new Vector2(0f, -24f), new Vector2(760f, 150f), Palette.Night);
        hud.StateGrandMother = PanelKit.Picture("Grandma state", root, UiArt.Icon(UiIcon.Star), TopCentre, new Vector2(-300f, -40f), new Vector2(100f, 100f));
        hud.spriteSleep = UiArt.Icon(UiIcon.Star);
        hud.spriteAwake = UiArt.Icon(UiIcon.Heart);
        hud.txtGrandMotherState = PanelKit.Label("Grandma caption", root, StealRoundHud.AsleepCaption, 44, TopCentre, new Vector2(50f, -34f), new Vector2(560f, 64f));
        // The caption's red reads poorly on the night card by itself; a light rim sets every letter off.
        var rim = hud.txtGrandMotherState.SceneObject.GetComponent<Outline>()!;
        rim.EffectColor = Palette.Cream;
        rim.EffectDistance = CaptionRim;
        hud.txtTime = PanelKit.Label("Phase time", root, "30s", 44, TopCentre, new Vector2(50f, -100f), new Vector2(300f, 60f), Palette.Sun);

        var warning = PanelKit.Card("Chase warning", root, TopCentre, new Vector2(0f, -190f), new Vector2(620f, 90f), Palette.Candy);
        warning.RaycastTarget = false;
        PanelKit.Label("Chase warning text", warning.Transform, "SHE SEES YOU! RUN!", 48, PanelKit.Centre, Vector2.Zero, new Vector2(600f, 80f));
        hud.WarringImage = warning;
        warning.SceneObject.SetActive(false);

        hud.btnSetting = PanelKit.IconButton("Settings", root, TopRight, new Vector2(-30f, -30f), 110f, Palette.Berry, UiIcon.Gear, "Esc");
        hud.btnSleepNow = PanelKit.Button("Sleep Now", root, Right, new Vector2(-30f, 110f), new Vector2(300f, 110f), Palette.Sky, "Sleep Now", UiIcon.Video);
        hud.btnXray = PanelKit.Button("Xray", root, Right, new Vector2(-30f, -20f), new Vector2(300f, 110f), Palette.Berry, "Xray", UiIcon.Video);

        hud.btnJump = PanelKit.Button("Jump", root, BottomRight, new Vector2(-40f, 40f + BannerClearance), new Vector2(200f, 200f), Palette.Tangerine, "Jump", null, "Space");
        hud.btncrawl = PanelKit.Button("Crawl", root, BottomRight, new Vector2(-270f, 40f + BannerClearance), new Vector2(170f, 170f), Palette.Berry, "Crawl", null, "C");
        hud.btnAbility = PanelKit.Button("Ability", root, BottomRight, new Vector2(-40f, 270f + BannerClearance), new Vector2(170f, 170f), Palette.Sun, "Use", UiIcon.Star, "Q");
        hud.btnAbility.SceneObject.SetActive(false);
    }
}
