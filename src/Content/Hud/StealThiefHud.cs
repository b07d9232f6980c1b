using _Marrowby.Scripts.StealThief;
using Marrowby.Content.UI;
using Marrowby.Engine;
using static Marrowby.Content.UI.ScreenLayout;

namespace Marrowby.Content.Hud;

/// <summary>
/// The steal-thief HUD, its loot-pile take button and its carry button, laid out on the 1920 x 1080
/// reference: the money counter top left beside the layout both steal HUDs share, and the take and carry
/// buttons left of the jump button. Both answer to E, the key that takes things in every round.
/// </summary>
public static class StealThiefHud
{
    /// <summary>Builds the HUD and the take button under the canvas and hands them to the panel manager.</summary>
    public static void Build(UIManager ui, Transform canvas)
    {
        ui.stealThiefUIPanel = Panel(canvas);
        ui.moneyProcessUI = TakeButton(ui.stealThiefUIPanel.Transform, canvas);
    }

    private static StealThiefUIPanel Panel(Transform canvas)
    {
        var hud = StealHudLayout.Panel<StealThiefUIPanel>("Steal Thief HUD", canvas, "Money", UiIcon.Coin, Palette.Night, "", out var count);
        hud.txtMoney = count;

        var container = PanelKit.Rect("Carry", hud.Transform, BottomRight, new Vector2(-470f, 240f + BannerClearance), new Vector2(260f, 150f));
        hud.btnCarry = PanelKit.Button("Carry loot", container, PanelKit.Centre, Vector2.Zero, new Vector2(260f, 150f), Palette.Sun, "Grab", UiIcon.Thief, "E");
        hud.carryButtonContainer = container.SceneObject;
        container.SceneObject.SetActive(false);
        return hud;
    }

    private static MoneyProcessUI TakeButton(Transform hud, Transform canvas)
    {
        var button = StealHudLayout.TakeButton("Take loot", hud, Palette.Mint, "Take", UiIcon.Coin);
        var take = button.SceneObject.AddComponent<MoneyProcessUI>();
        take.processButton = button;
        take.uiCanvas = canvas.SceneObject.GetComponent<Canvas>();
        return take;
    }
}
