using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>Scene 1: the mode panel, the map panel of a play type, and the skin shop.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(Scene scene)
    {
        var mark = OwnedTemplates.Mark();
        var canvas = PanelKit.Canvas("Menu Canvas", 0);
        var ui = canvas.SceneObject.AddComponent<UIManager>();
        ui.background = Dimmer.Build(canvas);
        var backdrop = PanelKit.Stretch("Backdrop", canvas).SceneObject.AddComponent<Image>();
        backdrop.Sprite = UiArt.Picture(UiPicture.MenuBackdrop);
        backdrop.RaycastTarget = false;
        backdrop.Transform.SetSiblingIndex(0);

        var modes = PanelKit.Panel<SelectModePanel>("Mode Select", canvas, 10, dim: false, startHidden: false);
        var maps = MenuPanels.MapPanel(canvas);
        var shop = ShopLayout.Build(canvas);
        MenuPanels.FillModePanel(modes, maps, shop);
        // The tiles' templates go with the menu, which is built again each time it opens.
        OwnedTemplates.Claim(canvas.SceneObject, mark);
    }
}
