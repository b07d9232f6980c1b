using _Marrowby.Scripts.CandySystem;
using _Marrowby.Scripts.UI;
using Marrowby.Content.UI;
using Marrowby.Engine;
using static Marrowby.Content.Hud.StealHudLayout;
using static Marrowby.Content.UI.ScreenLayout;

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
        ui.candyProcessUI = TakeButton(canvas);
    }

    private static StealCandyUIPanel Panel(Transform canvas)
    {
        var hud = PanelKit.Panel<StealCandyUIPanel>("Steal Candy HUD", canvas, 5, dim: false);
        hud.txtCandy = Counter(hud.Transform, "Candy", UiIcon.Candy, Palette.Plum);
        StealHudLayout.Build(hud);
        hud.txtFps = PanelKit.Label("FPS", hud.Transform, "FPS: 60", 26, TopRight, new Vector2(-30f, -150f), new Vector2(160f, 36f), Palette.Grey);
        return hud;
    }

    private static CandyProcessUI TakeButton(Transform canvas)
    {
        var button = PanelKit.Button("Take candy", canvas, BottomRight, new Vector2(-470f, 60f + BannerClearance), new Vector2(260f, 150f), Palette.Candy, "Eat", UiIcon.Candy, "E");
        var take = button.SceneObject.AddComponent<CandyProcessUI>();
        take.processButton = button;
        take.uiCanvas = canvas.SceneObject.GetComponent<Canvas>();
        return take;
    }
}
