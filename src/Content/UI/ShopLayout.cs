/*
 * Builds the skin shop's objects in code and hands their references to a ShopPanel. Build makes
 * the hidden panel first, then its card, and hangs the grid, preview and buttons on that card.
 * Tile makes a single template, stored as the panel's item prefab; no skins are put in the grid
 * here.
 */
using _Marrowby.Scripts.UI;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>Layout of the skin shop: the avatar grid on the left, the preview and its buttons on the right.</summary>
public static class ShopLayout
{
    /// <summary>
    /// Shared by the grid and the tile template, so that the plate fills its cell exactly.
    /// </summary>
    private static readonly Vector2 Cell = new(170f, 170f);

    public static ShopPanel Build(Transform canvas)
    {
        var shop = PanelKit.Panel<ShopPanel>("Shop", canvas, 30);
        var card = PanelKit.Card("Card", shop.Transform, PanelKit.Centre, Vector2.Zero, new Vector2(1760f, 960f), Palette.Cream);
        PanelKit.Label("Title", card.Transform, "Skins", 64, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(700f, 90f), Palette.Plum);
        shop.btnClose = PanelKit.IconButton("Close", card.Transform, new Vector2(1f, 1f), new Vector2(-30f, -30f), 110f, Palette.Candy, UiIcon.Close, "Esc");
        var grid = PanelKit.Rect("Grid", card.Transform, new Vector2(0f, 0.5f), new Vector2(50f, -50f), new Vector2(1100f, 760f));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = Cell;
        layout.Spacing = new Vector2(14f, 14f);
        layout.GridConstraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Six cells and five gaps take 6 * 170 + 5 * 14 = 1090 of the grid's 1100 width; a seventh
        // column would overflow.
        layout.ConstraintCount = 6;
        shop.skinGridParent = grid;
        var stage = PanelKit.Card("Preview Stage", card.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, 40f), new Vector2(520f, 560f), Palette.Sky);
        shop.imgSkinPreview = PanelKit.Picture("Preview", stage.Transform, null, PanelKit.Centre, Vector2.Zero, new Vector2(440f, 440f));
        shop.btnEquip = PanelKit.Button("Equip", card.Transform, new Vector2(1f, 0f), new Vector2(-120f, 60f), new Vector2(400f, 120f), Palette.Mint, "Equip", UiIcon.Check);
        // Takes the same rectangle as Equip, so the two overlap whenever both are active.
        shop.btnBuy = PanelKit.Button("Unlock", card.Transform, new Vector2(1f, 0f), new Vector2(-120f, 60f), new Vector2(400f, 120f), Palette.Tangerine, "Unlock", UiIcon.Video);
        shop.skinItemPrefab = Tile();
        return shop;
    }

    private static SkinItemUI Tile()
    {
        var root = MenuPanels.Template("Skin Tile", Cell);
        var tile = root.SceneObject.AddComponent<SkinItemUI>();
        // Added before the plate and 12 larger, it shows as a rim 6 wide on each side;
        // neighbouring rims keep 2 of the 14 gap.
        tile.iconOutline = PanelKit.Card("Outline", root, PanelKit.Centre, Vector2.Zero, Cell + new Vector2(12f, 12f), Palette.Sun);
        // Only the plate takes the tile's clicks, not the rim.
        tile.iconOutline.RaycastTarget = false;
        var plate = PanelKit.Card("Plate", root, PanelKit.Centre, Vector2.Zero, Cell, Palette.Plum);
        tile.SelectSkin = plate.SceneObject.AddComponent<Button>();
        tile.SelectSkin.TargetGraphic = plate;
        tile.iconSkin = PanelKit.Picture("Avatar", plate.Transform, null, PanelKit.Centre, Vector2.Zero, Cell - new Vector2(24f, 24f));
        var lockIcon = PanelKit.Picture("Lock", plate.Transform, UiArt.Icon(UiIcon.Lock), new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(60f, 60f));
        tile.LockIcon = lockIcon.SceneObject;
        tile.EquipCheckmark = PanelKit.Picture("Equipped", plate.Transform, UiArt.Icon(UiIcon.Check), new Vector2(0f, 1f), new Vector2(6f, -6f), new Vector2(60f, 60f));
        // Copies of the template start without the rim until it is switched on.
        tile.iconOutline.SceneObject.SetActive(false);
        return tile;
    }
}
