using _Marrowby.Scripts.UI.HomeAloneController;
using Marrowby.Content.UI;
using Marrowby.Engine;
using static Marrowby.Content.UI.ScreenLayout;

namespace Marrowby.Content.HomeAlone;

/// <summary>
/// The home-alone HUD on the 1920 x 1080 reference: the thief's health top centre, the player's top left,
/// settings top right, the crosshair in the middle with the charge bar under it, and the actions bottom right.
/// </summary>
public static class HomeAloneHud
{
    /// <summary>Reference pixels the crosshair stands above the middle of the screen.</summary>
    private const float CrosshairRise = 170f;

    /// <summary>Builds the HUD under the canvas and hands it to the panel manager.</summary>
    public static void Build(UIManager ui, Transform canvas)
    {
        var hud = PanelKit.Panel<UIHomeAloneMain>("Home Alone HUD", canvas, 5, dim: false);
        var root = hud.Transform;

        PanelKit.Card("Thief card", root, TopCentre, new Vector2(0f, -24f), new Vector2(700f, 120f), Palette.Night);
        PanelKit.Picture("Thief icon", root, UiArt.Icon(UiIcon.Thief), TopCentre, new Vector2(-290f, -36f), new Vector2(96f, 96f));
        hud.fillHpBar = Bar("Thief health", root, TopCentre, new Vector2(20f, -52f), new Vector2(440f, 44f), Palette.Candy);
        hud.txtHpBoss = PanelKit.Label("Thief health number", root, "30", 48, TopCentre, new Vector2(290f, -34f), new Vector2(110f, 80f), Palette.Sun);

        PanelKit.Card("Player card", root, TopLeft, new Vector2(30f, -30f), new Vector2(420f, 100f), Palette.Plum);
        PanelKit.Picture("Player icon", root, UiArt.Icon(UiIcon.Heart), TopLeft, new Vector2(40f, -38f), new Vector2(84f, 84f));
        hud.fillHpPlayer = Bar("Player health", root, TopLeft, new Vector2(140f, -58f), new Vector2(280f, 40f), Palette.Mint);

        var warning = PanelKit.Card("Hit warning", root, TopCentre, new Vector2(0f, -160f), new Vector2(460f, 84f), Palette.Candy);
        warning.RaycastTarget = false;
        PanelKit.Label("Hit warning text", warning.Transform, "OUCH!", 52, PanelKit.Centre, Vector2.Zero, new Vector2(440f, 76f));
        hud.WarringImage = warning;
        warning.SceneObject.SetActive(false);

        hud.btnSetting = PanelKit.IconButton("Settings", root, TopRight, new Vector2(-30f, -30f), 110f, Palette.Berry, UiIcon.Gear, "Esc");

        // Well above the player's head, which the camera keeps at the middle of the view, so that the mark is on the room ahead.
        hud.crosshair = PanelKit.Picture("Crosshair", root, UiArt.Icon(UiIcon.Close), PanelKit.Centre, new Vector2(0f, CrosshairRise), new Vector2(64f, 64f));
        hud.crosshair.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var frame = PanelKit.Card("Charge frame", root, BottomCentre, new Vector2(0f, 190f + BannerClearance), new Vector2(520f, 56f), Palette.Ink);
        frame.RaycastTarget = false;
        hud._containerSlider = frame.SceneObject;
        hud.forceSlider = Fill("Charge", root, BottomCentre, new Vector2(0f, 196f + BannerClearance), new Vector2(496f, 36f), Palette.Tangerine);

        hud.btnJump = PanelKit.Button("Jump", root, BottomRight, new Vector2(-40f, 40f + BannerClearance), new Vector2(190f, 190f), Palette.Tangerine, "Jump", null, "Space");
        hud.btnCrawl = PanelKit.Button("Crawl", root, BottomRight, new Vector2(-250f, 40f + BannerClearance), new Vector2(160f, 160f), Palette.Berry, "Crawl", null, "C");
        hud.pickupButton = PanelKit.Button("Pick up", root, BottomRight, new Vector2(-430f, 50f + BannerClearance), new Vector2(250f, 140f), Palette.Mint, "Grab", UiIcon.Gift, "E");
        hud.throwButton = HoldButton("Throw", root, BottomRight, new Vector2(-40f, 250f + BannerClearance), new Vector2(250f, 160f), Palette.Candy, "Throw", UiIcon.Star, Key.F);
        hud.weaponPickupButton = PanelKit.Button("Take blaster", root, BottomRight, new Vector2(-430f, 210f + BannerClearance), new Vector2(250f, 120f), Palette.Sky, "Blaster", UiIcon.Play, "G");
        hud.weaponFireButton = PanelKit.Button("Fire", root, BottomRight, new Vector2(-310f, 250f + BannerClearance), new Vector2(180f, 160f), Palette.Sun, "Fire", null, "R");
        var ammo = PanelKit.Card("Ammo", root, BottomRight, new Vector2(-310f, 420f + BannerClearance), new Vector2(180f, 70f), Palette.Ink);
        ammo.RaycastTarget = false;
        hud.ammoDisplay = ammo;
        hud.ammoText = PanelKit.Label("Ammo count", ammo.Transform, "6", 44, PanelKit.Centre, Vector2.Zero, new Vector2(160f, 60f), Palette.Sun);
        hud.SceneObject.AddComponent<WeaponHudLink>().hud = hud;
        ui.uiHomeAloneMain = hud;
    }

    /// <summary>A dark track with a coloured fill that grows from the left.</summary>
    private static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var track = PanelKit.Card(name + " track", parent, anchor, position, size, Palette.Ink);
        track.RaycastTarget = false;
        return Fill(name, track.Transform, PanelKit.Centre, Vector2.Zero, size - new Vector2(12f, 12f), colour);
    }

    private static Image Fill(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var fill = PanelKit.Card(name, parent, anchor, position, size, colour);
        fill.Sprite = UiArt.FlatPlate;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A button held by a finger or a key: the press charges and the release throws.</summary>
    private static ThrowButton HoldButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour, string label, UiIcon icon, Key key)
    {
        // The hint's key holds the control down like a finger: its press charges, its release throws.
        var button = PanelKit.Button(name, parent, anchor, position, size, colour, label, icon, key.ToString());
        return button.SceneObject.AddComponent<ThrowButton>();
    }
}
