using Marrowby.Content.Cameras;
using Marrowby.Content.Controls;
using Marrowby.Content.HomeAlone;
using Marrowby.Content.Houses;
using Marrowby.Content.Hud;
using Marrowby.Content.UI;
using Marrowby.Content.PoisonDuel;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>
/// What the gameplay scene holds beside its panels and the level: the round's on-screen controls and HUD,
/// and the follow camera. The HUD carries the round's own action buttons, so of the touch layout only the
/// stick and the look area stay; its button twins stand down.
/// </summary>
public static class RoundDressing
{
    /// <summary>Sorting order of the stick and look area: below the HUD panel's.</summary>
    private const int ControlsOrder = 1;

    /// <summary>Puts the stick, the look area and the steal-candy HUD under the panel manager's canvas.</summary>
    public static void AddRoundUi(UIManager ui, Transform canvas)
    {
        // On a canvas of their own sorted below the HUD's, so the whole-screen look area lies under every HUD
        // control: the HUD's panel canvas overrides its sorting, so sibling order alone would not keep it on top.
        var controls = TouchControlsLayout.Build(ControlsLayer(canvas));
        ui.floatingJoystick = controls.Stick;
        ui.touchField = controls.Look;
        foreach (var twin in new[] { controls.Take, controls.Crawl, controls.Jump, controls.Ability, controls.Throw, controls.Settings })
        {
            twin.SceneObject.SetActive(false);
        }
        StealCandyHud.Build(ui, canvas);
        StealThiefHud.Build(ui, canvas);
        HomeAloneHud.Build(ui, canvas);
        DuelHud.Build(ui, canvas);
    }

    /// <summary>A full-screen layer under <paramref name="canvas"/> drawn, and hit, before the HUD.</summary>
    private static Transform ControlsLayer(Transform canvas)
    {
        var rect = PanelKit.Stretch("Touch controls", canvas);
        var layer = rect.SceneObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = ControlsOrder;
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        return rect;
    }

    /// <summary>The follow camera, pulled in by walls, floors, doors and the yard's trees.</summary>
    public static void AddCameraRig(Scene scene) => GameplayCameraRig.Build(HouseLayers.CameraBlockers, LayerMask.Everything);
}
