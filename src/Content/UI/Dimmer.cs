using Korvane.UI;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>The dimming background that the panel manager lends to open panels.</summary>
public static class Dimmer
{
    public static UIBackground Build(Transform parent)
    {
        var rect = PanelKit.Stretch("Dim", parent);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        var element = rect.SceneObject.AddComponent<UIElement>();
        element.inAnimations.fade.enabled = true;
        element.outAnimations.fade.enabled = true;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Palette.Shade;
        // While a popup dims the screen, taps on it never reach the duel's board behind.
        rect.SceneObject.Tag = _Marrowby.Scripts.ModePoison.InputPoisonController.IgnoreTag;
        var background = rect.SceneObject.AddComponent<UIBackground>();
        background.uiElement = element;
        background.canvas = canvas;
        background.bgImg = image;
        background.defaultColor = Palette.Shade;
        return background;
    }
}
