using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// The scene-change panel kept with the game manager: a candy-coloured curtain that swells over the screen
/// and shrinks away again; the clip's end event hides the panel.
/// </summary>
public static class TransitionPanel
{
    public const float Length = 0.9f;
    private const float Cover = 0.35f;
    private static readonly Vector3 Hidden = new(0.01f, 0.01f, 1f);

    public static ChangeScenePanel Build(Transform keptRoot)
    {
        var canvas = PanelKit.Canvas("Transition Canvas", 900);
        canvas.SetParent(keptRoot, keepWorldPose: false);
        var panel = PanelKit.Panel<ChangeScenePanel>("Transition", canvas, 900, dim: false);
        var curtain = PanelKit.Card("Curtain", panel.Transform, PanelKit.Centre, Vector2.Zero, new Vector2(2400f, 2400f), Palette.Candy);
        curtain.RaycastTarget = false;
        PanelKit.Picture("Candy", curtain.Transform, UiArt.Icon(UiIcon.Candy), PanelKit.Centre, Vector2.Zero, new Vector2(260f, 260f));
        curtain.Transform.LocalScale = Hidden;
        var clip = new AnimationClip("Transition", Length)
            .SetScale("", (0f, Hidden), (Cover, Vector3.One), (Length - Cover, Vector3.One), (Length, Hidden))
            .AddEvent(Length, nameof(EndAnimationEvent.EndAnimation));
        var controller = new AnimatorController("Transition");
        controller.AddLayer("Base").AddState("Transition", clip);
        var animator = curtain.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        panel.anim = animator;
        panel.onEndAnimation = curtain.SceneObject.AddComponent<EndAnimationEvent>();
        return panel;
    }
}
