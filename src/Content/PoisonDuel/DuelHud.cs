using _Marrowby.Scripts.ModePoison;
using Marrowby.Content.UI;
using Marrowby.Engine;
using static Marrowby.Content.UI.ScreenLayout;

namespace Marrowby.Content.PoisonDuel;

/// <summary>
/// The duel's HUD on the 1920 x 1080 reference: the notice and countdown top centre, the streak badge top
/// left, settings top right with the two boosters under it, and the verdict of a bite in the middle.
/// Its buttons carry the "IgnoreButton" tag, so a tap on them never reaches a candy behind.
/// </summary>
public static partial class DuelHud
{
    /// <summary>Above the round canvas (and so above its whole-screen look area), below the popups.</summary>
    private const int HudOrder = 12;

    private static readonly Vector2 BoosterSize = new(330f, 110f);

    /// <summary>Distance of the first booster's top from the screen's top edge, clear of the settings button; and the space between the two.</summary>
    private const float BoostersTop = 170f;
    private const float BoosterGap = 20f;

    /// <summary>Builds the HUD and the three end panels under the canvas and hands them to the panel manager.</summary>
    public static void Build(UIManager ui, Transform canvas)
    {
        ui.poisonUIPanel = Hud(canvas);
        ui.poisonWinPanel = Win(canvas);
        ui.poisonSteakPanel = Streak(canvas);
        ui.poisonLosePanel = Lose(canvas);
    }

    private static PoisonUIPanel Hud(Transform canvas)
    {
        var hud = PanelKit.Panel<PoisonUIPanel>("Duel HUD", canvas, HudOrder, dim: false);
        var root = hud.Transform;

        var notice = PanelKit.Card("Notice card", root, TopCentre, new Vector2(0f, -30f), new Vector2(980f, 110f), Palette.Night);
        notice.RaycastTarget = false;
        hud.txtNotify = PanelKit.Label("Notice", notice.Transform, "", 46, PanelKit.Centre, Vector2.Zero, new Vector2(940f, 96f));
        var clock = PanelKit.Card("Countdown card", root, TopCentre, new Vector2(590f, -30f), new Vector2(150f, 110f), Palette.Plum);
        clock.RaycastTarget = false;
        hud.txtCountdown = PanelKit.Label("Countdown", clock.Transform, "", 76, PanelKit.Centre, Vector2.Zero, new Vector2(140f, 110f), Palette.Sun);

        var streak = PanelKit.Card("Streak badge", root, TopLeft, new Vector2(30f, -30f), new Vector2(300f, 110f), Palette.Tangerine);
        streak.RaycastTarget = false;
        PanelKit.Picture("Flame", streak.Transform, UiArt.Icon(UiIcon.Flame), new Vector2(0f, 0.5f), new Vector2(15f, 0f), new Vector2(90f, 90f));
        // Caption and number side by side: stacked, their lines would not both fit the badge's height.
        PanelKit.Label("Streak caption", streak.Transform, "Streak", 34, new Vector2(0f, 0.5f), new Vector2(108f, 0f), new Vector2(117f, 60f));
        hud.txtStreakCount = PanelKit.Label("Streak count", streak.Transform, "0", 48, new Vector2(1f, 0.5f), new Vector2(-15f, 0f), new Vector2(60f, 80f), Palette.Cream);
        hud.streakGroup = streak.SceneObject;

        hud.btnSetting = Ignored(PanelKit.IconButton("Settings", root, TopRight, new Vector2(-30f, -30f), 110f, Palette.Berry, UiIcon.Gear, "Esc"));
        // The boosters stand in a column under the settings, above the height of the table's far edge: the table
        // grows with the screen's height and the panels with its width below the reference shape, so lower down on
        // the right edge a 4:3 screen puts them over the table's near corner.
        hud.btnReveal = Ignored(PanelKit.Button("Reveal", root, TopRight, new Vector2(-30f, -BoostersTop), BoosterSize, Palette.Sky, "Reveal", UiIcon.Eye, "R"));
        AdBadge(hud.btnReveal.Transform);
        hud.btnPoisonAll = Ignored(PanelKit.Button("Poison All", root, TopRight, new Vector2(-30f, -BoostersTop - BoosterSize.y - BoosterGap), BoosterSize, Palette.Berry, "Poison all", UiIcon.Poison, "P"));
        AdBadge(hud.btnPoisonAll.Transform);

        hud.imgSafe = PanelKit.Picture("Verdict", root, UiArt.Icon(UiIcon.Check), PanelKit.Centre, new Vector2(0f, 120f), new Vector2(160f, 160f));
        hud.spriteSafe = UiArt.Icon(UiIcon.Check);
        hud.spritePoisoned = UiArt.Icon(UiIcon.Poison);
        hud.imgSafe.SceneObject.SetActive(false);
        return hud;
    }

    /// <summary>A small advertisement mark in a booster's corner: it is bought by watching one.</summary>
    private static void AdBadge(Transform button)
    {
        var badge = PanelKit.Picture("Ad", button, UiArt.Icon(UiIcon.Video), new Vector2(0f, 1f), new Vector2(-6f, 6f), new Vector2(54f, 54f));
        badge.RaycastTarget = false;
    }

    /// <summary>Tags a button so that taps on it stay with the HUD.</summary>
    private static Button Ignored(Button button)
    {
        button.SceneObject.Tag = InputPoisonController.IgnoreTag;
        return button;
    }
}
