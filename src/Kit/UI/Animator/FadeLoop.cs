/*
 * Holds the two opacities for UIAnimator.LoopFade: a first leg goes to min, then the loop itself
 * runs from min to max.
 */
namespace Korvane.UI;

/// <summary>Fades between <see cref="min"/> and <see cref="max"/>.</summary>
[Serializable]
public sealed class FadeLoop : LoopPart
{
    public const float DEFAULT_MIN = 0f;
    public const float DEFAULT_MAX = 1f;

    public float min = DEFAULT_MIN;
    public float max = DEFAULT_MAX;

    public override void Reset()
    {
        base.Reset();
        min = DEFAULT_MIN;
        max = DEFAULT_MAX;
    }

    public FadeLoop Copy() => CopyInto(new FadeLoop { min = min, max = max });
}
