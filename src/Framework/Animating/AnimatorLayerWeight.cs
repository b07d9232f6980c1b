using Marrowby.Engine;

namespace Tessel;

/// <summary>Sets or tweens the weights of layers 0 to 4 of the animator on this object or below it.</summary>
public sealed partial class AnimatorLayerWeight : Component
{
    public float defaultWeightTweenDuration = 0.25f;

    private Animator? _animator;

    private Animator? Animator => this.AutoGetAndCache(ref _animator, true);

    public float GetWeight(int l) => Animator is { } a ? a.GetLayerWeight(l) : 0f;

    public void SetWeight(int l, float w) => Animator?.SetLayerWeight(l, w);

    /// <summary>
    /// Tweens layer <paramref name="l"/> linearly from its present weight to <paramref name="w"/>, replacing
    /// an earlier tween of that layer by this component.
    /// </summary>
    public void TweenWeight(int l, float w, float? dur = null)
    {
        if (Animator is not { } a)
        {
            return;
        }
        var id = (this, l);
        Tween.KillById(id);
        Tween.To(() => a.GetLayerWeight(l), v => a.SetLayerWeight(l, v), w, dur ?? defaultWeightTweenDuration)
            .SetEase(Ease.Linear)
            .SetId(id)
            .SetLink(SceneObject);
    }
}
