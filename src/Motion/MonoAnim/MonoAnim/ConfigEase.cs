using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>The easing a component animation's tweens use.</summary>
[Serializable]
public sealed class ConfigEase
{
    public EaseType type = EaseType.None;
    public Ease ease = Ease.Unset;
    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);
}
