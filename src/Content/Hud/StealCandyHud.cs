using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.UI;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Hud;

/// <summary>
/// The steal-candy HUD and the take button, laid out on the 1920 x 1080 reference: the candy counter top left
/// and an FPS counter under the settings, beside the layout both steal HUDs share.
/// </summary>
public static class StealCandyHud
{
    /// <summary>Builds both under the canvas and hands them to the panel manager (the signature of the round's UI hook).</summary>
    public static void Build(UIManager ui, Transform canvas)
    {
        ui.stealCandyUIPanel = Panel(canvas);
        ui.candyProcessUI = TakeButton(ui.stealCandyUIPanel.Transform, canvas);
    }

    private static StealCandyUIPanel Panel(Transform canvas)
    {
        var hud = StealHudLayout.Panel<StealCandyUIPanel>("Steal Candy HUD", canvas, "Candy", UiIcon.Candy, Palette.Plum, "FPS: 60", out var count);
        hud.txtCandy = count;
        return hud;
    }

    private static CandyProcessUI TakeButton(Transform hud, Transform canvas)
    {
        var button = StealHudLayout.TakeButton("Take candy", hud, Palette.Candy, "Eat", UiIcon.Candy);
        var take = button.SceneObject.AddComponent<CandyProcessUI>();
        take.processButton = button;
        take.uiCanvas = canvas.SceneObject.GetComponent<Canvas>();
        return take;
    }
}
