/*
 * Builds the play type screen, the map selection panel and the tile templates both are filled
 * from. FillModePanel furnishes a panel that already exists and links it to the map and shop
 * panels, so those two must be made first; MapPanel creates its own panel and returns it. Each
 * stores its widgets, its tile container and its templates in the panel's fields. The tiles
 * themselves are not created here: a template carries only the layout, with blank names and
 * pictures to be filled in on the copies. Template also serves the toasts of GameplayPanels.
 */
using Marrowby.Engine;
using static Marrowby.Content.UI.ScreenLayout;

namespace Marrowby.Content.UI;

/// <summary>Layouts of the mode panel, the map panel and their tiles.</summary>
public static class MenuPanels
{
    /// <summary>
    /// Its height is also the height of the row that holds the tiles, so a taller tile makes a
    /// taller row.
    /// </summary>
    private static readonly Vector2 ModeTile = new(440f, 520f);
    private static readonly Vector2 MapTile = new(360f, 420f);
    /// <summary>
    /// At 328 by 230 the shape (1.426) nearly matches the 320 by 224 texels of MapPictures (1.429),
    /// so such a picture is hardly stretched. Change the two together. In a tile 360 wide it leaves
    /// 16 at each side, the same as its gap at the top.
    /// </summary>
    private static readonly Vector2 MapPicture = new(328f, 230f);
    private static readonly Vector2 MapGridArea = new(1620f, 720f);
    /// <summary>
    /// Lowers the grid to leave a header strip. On the 920 tall card the grid runs from 280 above
    /// the middle to 440 below it, which leaves 180 at the top for the title, back button and
    /// currency, and 20 at the bottom.
    /// </summary>
    private static readonly Vector2 MapGridOffset = new(0f, -80f);

    /// <summary>
    /// Adds to the panel without clearing it, so a second call on the same panel would lay a second
    /// set of widgets over the first.
    /// </summary>
    public static void FillModePanel(SelectModePanel panel, SelectMapPanel maps, ShopPanel shop)
    {
        var root = panel.Transform;
        PanelKit.Label("Title", root, "MARROWBY", 96, TopCentre, new Vector2(0f, -70f), new Vector2(1000f, 130f), Palette.Sun);
        var wallet = PanelKit.Card("Wallet", root, TopLeft, new Vector2(40f, -40f), new Vector2(300f, 100f), Palette.Plum);
        PanelKit.Picture("Candy", wallet.Transform, UiArt.Icon(UiIcon.Candy), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(80f, 80f));
        panel.txtCandyCount = PanelKit.Label("Count", wallet.Transform, "0", 48, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(180f, 80f));
        panel.btnShop = PanelKit.Button("Shop", root, TopRight, new Vector2(-40f, -40f), new Vector2(280f, 110f), Palette.Mint, "Skins", UiIcon.Shop);
        var row = PanelKit.Rect("Play Types", root, PanelKit.Centre, new Vector2(0f, -60f), new Vector2(1500f, ModeTile.y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 50f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With child control and forced expansion all off, tiles keep the size of their template
        // and stay grouped in the middle. Three take 3 x 440 + 2 x 50 = 1420 of the row's 1500; a
        // fourth would need 1910 and run past both ends, as nothing here shrinks or wraps them.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        panel.gameItemContainer = row;
        panel.gamePlayeModePrefab = ModeTileTemplate();
        panel.mapPanel = maps;
        panel.shopPanel = shop;
    }

    /// <summary>
    /// The title starts empty and the count at 0; both are kept in fields so they can be set for
    /// the play type on show.
    /// </summary>
    public static SelectMapPanel MapPanel(Transform canvas)
    {
        var panel = PanelKit.Panel<SelectMapPanel>("Map Select", canvas, 20);
        var card = PanelKit.Card("Card", panel.Transform, PanelKit.Centre, Vector2.Zero, new Vector2(1700f, 920f), Palette.Cream);
        panel.txtTitle = PanelKit.Label("Title", card.Transform, "", 64, TopCentre, new Vector2(0f, -60f), new Vector2(900f, 90f), Palette.Plum);
        panel.btnBack = PanelKit.IconButton("Back", card.Transform, TopLeft, new Vector2(30f, -30f), 110f, Palette.Candy, UiIcon.Close, "Esc");
        var header = PanelKit.Card("Currency", card.Transform, TopRight, new Vector2(-40f, -35f), new Vector2(300f, 100f), Palette.Plum);
        panel.iconCandy = PanelKit.Picture("Icon", header.Transform, UiArt.Icon(UiIcon.Candy), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(80f, 80f));
        panel.txtCandyCount = PanelKit.Label("Count", header.Transform, "0", 48, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(180f, 80f));
        panel.candyGroup = header.SceneObject;
        // One icon and one count serve three currencies, so the panel is given a sprite for each;
        // the icon starts as candy.
        panel.candySprite = UiArt.Icon(UiIcon.Candy);
        panel.coinSprite = UiArt.Icon(UiIcon.Coin);
        panel.starSprite = UiArt.Icon(UiIcon.Star);
        // However many maps and coming-soon tiles a play type has, they all show: a fitted grid, not a row.
        var grid = PanelKit.Rect("Maps", card.Transform, PanelKit.Centre, MapGridOffset, MapGridArea);
        var fit = grid.SceneObject.AddComponent<TileGrid>();
        fit.tileSize = MapTile;
        fit.spacing = 40f;
        // One or two coming-soon tiles follow the maps; room is kept for the most of them, so the maps never move.
        fit.spareSlots = SelectMapPanel.MostComingSoon;
        panel.container = grid;
        panel.gameItemPrefab = MapTileTemplate();
        panel.comingSoonPrefab = ComingSoonTemplate();
        return panel;
    }

    private static ModeGamePlayeItem ModeTileTemplate()
    {
        var root = Template("Mode Tile", ModeTile);
        var tile = root.SceneObject.AddComponent<ModeGamePlayeItem>();
        var plate = PanelKit.Card("Plate", root, PanelKit.Centre, Vector2.Zero, ModeTile, Palette.Sky);
        // The button is added by hand on the plate, not the root, so it has to be told which
        // graphic is its own.
        tile.button = plate.SceneObject.AddComponent<Button>();
        tile.button.TargetGraphic = plate;
        tile.icon = PanelKit.Picture("Icon", plate.Transform, null, TopCentre, new Vector2(0f, -30f), new Vector2(220f, 220f));
        // The tile sizes this picture to its own; the scale keeps it a small badge under the main one.
        tile.iconGamePlay = PanelKit.Picture("Picture", plate.Transform, null, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(96f, 96f));
        tile.iconGamePlay.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        tile.txtName = PanelKit.Label("Name", plate.Transform, "", 54, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(400f, 80f));
        return tile;
    }

    /// <summary>
    /// Child order decides what covers what, so the sibling calls matter as much as the positions.
    /// From back to front the plate's children end up as locked border, unlocked border, picture,
    /// locked overlay, price icon, name.
    /// </summary>
    private static GameItem MapTileTemplate()
    {
        var root = Template("Map Tile", MapTile);
        var tile = root.SceneObject.AddComponent<GameItem>();
        var plate = PanelKit.Card("Plate", root, PanelKit.Centre, Vector2.Zero, MapTile, Palette.Tangerine);
        tile._gameBtn = plate.SceneObject.AddComponent<Button>();
        tile._gameBtn.TargetGraphic = plate;
        tile._icon = PanelKit.Picture("Picture", plate.Transform, null, TopCentre, new Vector2(0f, -16f), MapPicture);
        tile._nameTxt = PanelKit.Label("Name", plate.Transform, "", 44, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(330f, 70f));
        // A border is 16 larger than the tile each way, so 8 shows on every side. Moving it to
        // first sibling puts it behind the picture and name, which were created before it.
        tile.UnlockBoder = PanelKit.Card("Unlocked Border", plate.Transform, PanelKit.Centre, Vector2.Zero, MapTile + new Vector2(16f, 16f), Palette.Sun);
        tile.UnlockBoder.RaycastTarget = false;
        tile.UnlockBoder.Transform.SetAsFirstSibling();
        tile.boderLook = PanelKit.Card("Locked Border", plate.Transform, PanelKit.Centre, Vector2.Zero, MapTile + new Vector2(16f, 16f), Palette.Grey);
        tile.boderLook.RaycastTarget = false;
        tile.boderLook.Transform.SetAsFirstSibling();
        // At 0.6 opacity the map picture still shows through. The lock and the unlock button are
        // children of this overlay, so switching OverlayLook off hides them with it; the price
        // icon hangs on the plate and is not affected.
        var overlay = PanelKit.Card("Locked", plate.Transform, PanelKit.Centre, Vector2.Zero, MapTile, new Color(0.1f, 0.08f, 0.16f, 0.6f));
        // Taps pass through the overlay itself to the plate behind it, while the unlock button on
        // it remains a target of its own.
        overlay.RaycastTarget = false;
        PanelKit.Picture("Lock", overlay.Transform, UiArt.Icon(UiIcon.Lock), PanelKit.Centre, new Vector2(0f, 60f), new Vector2(130f, 130f));
        tile.OverlayLook = overlay.SceneObject;
        tile.btnUnlock = PanelKit.Button("Unlock", overlay.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(260f, 80f), Palette.Mint, "Unlock", UiIcon.Video);
        tile.IconCandyLook = PanelKit.Picture("Price Icon", plate.Transform, UiArt.Icon(UiIcon.Candy), new Vector2(0f, 0f), new Vector2(30f, 40f), new Vector2(60f, 60f));
        // The overlay was created after the name and would darken it, so the name is moved to the
        // front last of all.
        tile._nameTxt.Transform.SetAsLastSibling();
        return tile;
    }

    /// <summary>
    /// The plate gets no button, so the tile is for show only, and there are no widgets to fill in:
    /// the bare object is returned instead of a tile component.
    /// </summary>
    private static SceneObject ComingSoonTemplate()
    {
        var root = Template("Coming Soon", MapTile);
        root.SceneObject.AddComponent<SpareTile>();
        var plate = PanelKit.Card("Plate", root, PanelKit.Centre, Vector2.Zero, MapTile, Palette.Grey);
        PanelKit.Picture("Icon", plate.Transform, UiArt.Picture(UiPicture.ComingSoon), PanelKit.Centre, new Vector2(0f, 40f), new Vector2(240f, 240f));
        PanelKit.Label("Text", plate.Transform, "Coming soon", 40, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(330f, 70f));
        return root.SceneObject;
    }

    /// <summary>An inert template root of the given size, copied into the panels.</summary>
    internal static RectTransform Template(string name, Vector2 size)
    {
        var rect = SceneObject.CreateTemplate(name).AddComponent<RectTransform>();
        // Layout that respects a child's own size reads it from this root, not from the plate
        // inside, so callers give both the same size.
        rect.SizeDelta = size;
        return rect;
    }
}
