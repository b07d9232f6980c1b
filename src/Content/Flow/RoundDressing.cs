using Marrowby.Content.Cameras;
using Marrowby.Content.Controls;
using Marrowby.Content.Houses;
using Marrowby.Content.Hud;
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
    /// <summary>Puts the stick, the look area and the steal-candy HUD under the panel manager's canvas.</summary>
    public static void AddRoundUi(UIManager ui, Transform canvas)
    {
        // Built first, so the whole-screen look area lies under every HUD control.
        var controls = TouchControlsLayout.Build(canvas);
        ui.floatingJoystick = controls.Stick;
        ui.touchField = controls.Look;
        foreach (var twin in new[] { controls.Take, controls.Crawl, controls.Jump, controls.Ability, controls.Throw, controls.Settings })
        {
            twin.SceneObject.SetActive(false);
        }
        StealCandyHud.Build(ui, canvas);
        StealThiefHud.Build(ui, canvas);
        DuelHud.Build(ui, canvas);
    }

    /// <summary>The follow camera, pulled in by walls, floors and doors.</summary>
    public static void AddCameraRig(Scene scene) => GameplayCameraRig.Build(HouseLayers.SightBlockers, LayerMask.Everything);
}
