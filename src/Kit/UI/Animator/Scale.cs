/*
 * Holds the scale that UIAnimator.Scale starts from for in, ends at for out, and adds to the start
 * scale for a state.
 */
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>The scale part of an animation: the scale to grow from, shrink to, or add.</summary>
[Serializable]
public sealed class Scale : AnimPart
{
    public static readonly Vector3 DEFAULT_SCALE = new(0.4f, 0.4f, 0.4f);

    /// <summary>
    /// Added for a state, so a start scale of 1 with the default 0.4 ends at 1.4.
    /// </summary>
    public Vector3 scale = DEFAULT_SCALE;

    public Scale()
        : this(Anim.AnimationType.In)
    {
    }

    public Scale(Anim.AnimationType type)
        : base(type)
    {
    }

    public override void Reset(Anim.AnimationType type)
    {
        base.Reset(type);
        scale = DEFAULT_SCALE;
    }

    public Scale Copy()
    {
        var copy = new Scale(animationType) { scale = scale };
        copy.CopyCommon(this);
        return copy;
    }

    public Scale Reversed()
    {
        var copy = Copy();
        copy.ReverseCommon();
        copy.scale = -scale;
        return copy;
    }
}
