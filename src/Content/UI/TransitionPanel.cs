using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// The scene-change panel kept with the game manager: a candy-coloured curtain that swells over the screen
/// and shrinks away again, whole or in two halves with the screen held covered between; the opening clip's
/// end event hides the panel.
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
        // Closing and opening apart, so that a scene can load and a level be built behind the closed curtain.
        var cover = new AnimationClip(ChangeScenePanel.CoverState, Cover)
            .SetScale("", (0f, Hidden), (Cover, Vector3.One));
        var reveal = new AnimationClip(ChangeScenePanel.RevealState, Cover)
            .SetScale("", (0f, Vector3.One), (Cover, Hidden))
            .AddEvent(Cover, nameof(EndAnimationEvent.EndAnimation));
        var controller = new AnimatorController("Transition");
        var layer = controller.AddLayer("Base");
        layer.AddState(ChangeScenePanel.TransitionState, clip);
        layer.AddState(ChangeScenePanel.CoverState, cover);
        layer.AddState(ChangeScenePanel.RevealState, reveal);
        var animator = curtain.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        panel.anim = animator;
        panel.onEndAnimation = curtain.SceneObject.AddComponent<EndAnimationEvent>();
        return panel;
    }
}
