using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Layouts of the gameplay scene's popups: settings, toasts, ad-break offer, gift, win, lose and tutorial.
/// Their buttons take keys as the duel's panels do, each shown in its hint: Space goes on, B goes back or home,
/// K takes the choice paid for with an advertisement, R retries, Esc closes.
/// </summary>
public static partial class GameplayPanels
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 PopupSize = new(1100f, 760f);

    /// <summary>
    /// How far below the middle a popup's card sits, so that its title ribbon clears the round's HUD banner
    /// (which keeps counting behind it) and its bottom edge the advertisement strip.
    /// </summary>
    private static readonly Vector2 PopupOffset = new(0f, -100f);

    /// <summary>Builds every popup under the manager's canvas and sets the manager's fields.</summary>
    public static void Build(UIManager ui, Transform canvas)
    {
        ui.settingPanel = Settings(canvas);
        ui.notifyPanel = Toasts(canvas);
        ui.adBreakPanel = AdBreak(canvas);
        ui.rewardPopup = Gift(canvas);
        ui.winPanel = Win(canvas);
        ui.losePanel = Lose(canvas);
        ui.tutorialPanel = Tutorial(canvas);
    }

    internal static Image Popup(Component panel, string title, Color colour)
    {
        var card = PanelKit.Card("Card", panel.Transform, PanelKit.Centre, PopupOffset, PopupSize, Palette.Cream);
        var ribbon = PanelKit.Card("Ribbon", card.Transform, Top, new Vector2(0f, 50f), new Vector2(640f, 130f), colour);
        PanelKit.Label("Title", ribbon.Transform, title, 64, PanelKit.Centre, Vector2.Zero, new Vector2(600f, 110f));
        return card;
    }

    private static SettingPanel Settings(Transform canvas)
    {
        var panel = PanelKit.Panel<SettingPanel>("Settings", canvas, 60);
        var card = Popup(panel, "Settings", Palette.Berry);
        panel.btnToggleMusic = Row(card.Transform, "Music", UiIcon.Music, 170f, out panel.txtMusic);
        panel.btnToggleSound = Row(card.Transform, "Sound", UiIcon.Sound, 30f, out panel.txtSound);
        panel.btnToggleVibration = Row(card.Transform, "Vibration", UiIcon.Vibrate, -110f, out panel.txtVibration);
        panel._spriteOn = UiArt.PlateIn(Palette.Mint);
        panel._spriteOff = UiArt.PlateIn(Palette.Grey);
        panel.btnClose = PanelKit.IconButton("Close", card.Transform, new Vector2(1f, 1f), new Vector2(-20f, -20f), 100f, Palette.Candy, UiIcon.Close, "Esc");
        panel.btnHome = PanelKit.Button("Home", card.Transform, Bottom, new Vector2(0f, 50f), new Vector2(380f, 120f), Palette.Sky, "Home", UiIcon.Home, "B");
        return panel;
    }

    private static Button Row(Transform card, string name, UiIcon icon, float y, out Text? state)
    {
        PanelKit.Picture(name + " Icon", card, UiArt.Icon(icon), PanelKit.Centre, new Vector2(-330f, y), new Vector2(100f, 100f));
        PanelKit.Label(name + " Name", card, name, 50, PanelKit.Centre, new Vector2(-80f, y), new Vector2(360f, 90f), Palette.Plum);
        var button = PanelKit.Button(name, card, PanelKit.Centre, new Vector2(300f, y), new Vector2(240f, 100f), Color.White, "ON");
        button.SceneObject.GetComponent<Image>()!.Sprite = UiArt.PlateIn(Palette.Mint);
        state = button.SceneObject.GetComponentInChildren<Text>();
        return button;
    }

    private static AdBreakPanel AdBreak(Transform canvas)
    {
        var panel = PanelKit.Panel<AdBreakPanel>("Ad Break", canvas, 50);
        var card = Popup(panel, "Break time!", Palette.Tangerine);
        PanelKit.Picture("Gift", card.Transform, UiArt.Icon(UiIcon.Gift), PanelKit.Centre, new Vector2(0f, 80f), new Vector2(260f, 260f));
        PanelKit.Label("Offer", card.Transform, "Watch a short ad for a surprise gift", 40, PanelKit.Centre, new Vector2(0f, -110f), new Vector2(960f, 80f), Palette.Ink);
        panel.btnClaim = PanelKit.Button("Claim", card.Transform, Bottom, new Vector2(200f, 50f), new Vector2(380f, 120f), Palette.Mint, "Get gift", UiIcon.Video, "K");
        panel.btnClose = PanelKit.Button("No Thanks", card.Transform, Bottom, new Vector2(-240f, 50f), new Vector2(320f, 120f), Palette.Grey, "No thanks", null, "B");
        return panel;
    }

    private static RewardPopup Gift(Transform canvas)
    {
        var panel = PanelKit.Panel<RewardPopup>("Gift", canvas, 55);
        var card = Popup(panel, "A gift!", Palette.Candy);
        // The amount keeps clear of the claim button below it; the picture takes the room under the ribbon.
        panel._rewardImage = PanelKit.Picture("Reward", card.Transform, null, PanelKit.Centre, new Vector2(0f, 100f), new Vector2(280f, 280f));
        panel.txtAmount = PanelKit.Label("Amount", card.Transform, "x0", 72, PanelKit.Centre, new Vector2(0f, -110f), new Vector2(500f, 100f), Palette.Plum);
        panel._btnClaim = PanelKit.Button("Claim", card.Transform, Bottom, new Vector2(0f, 50f), new Vector2(380f, 120f), Palette.Mint, "Claim", UiIcon.Check, "Space");
        return panel;
    }
}
