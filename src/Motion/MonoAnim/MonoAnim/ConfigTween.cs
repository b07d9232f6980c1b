using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>How a component animation's tweens loop, ease and keep time.</summary>
[Serializable]
public sealed class ConfigTween
{
    public float delay;
    public int loops;
    public LoopType loopType = LoopType.Restart;
    public bool relative;

    /// <summary>Runs on unscaled time.</summary>
    public bool realTime;
    public TweenUpdate updateType = TweenUpdate.Normal;
    public ConfigEase easing = new();
}
