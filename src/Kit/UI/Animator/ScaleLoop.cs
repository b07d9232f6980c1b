/*
 * Holds the two scales for UIAnimator.LoopScale: a first leg goes to min, then the loop runs from
 * min to max, a 5 percent swell by default.
 */
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>Scales between <see cref="min"/> and <see cref="max"/>.</summary>
[Serializable]
public sealed class ScaleLoop : LoopPart
{
    public static readonly Vector3 DEFAULT_MIN = new(1f, 1f, 1f);
    public static readonly Vector3 DEFAULT_MAX = new(1.05f, 1.05f, 1.05f);

    public Vector3 min = DEFAULT_MIN;
    public Vector3 max = DEFAULT_MAX;

    public override void Reset()
    {
        base.Reset();
        min = DEFAULT_MIN;
        max = DEFAULT_MAX;
    }

    public ScaleLoop Copy() => CopyInto(new ScaleLoop { min = min, max = max });
}
