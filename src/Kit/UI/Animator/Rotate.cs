using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>The rotate part of an animation: Euler angles to turn from, to or by.</summary>
[Serializable]
public sealed class Rotate : AnimPart
{
    public Vector3 rotation;
    public RotateMode rotateMode = RotateMode.FastBeyond360;

    public Rotate()
        : this(Anim.AnimationType.In)
    {
    }

    public Rotate(Anim.AnimationType type)
        : base(type)
    {
    }

    public override void Reset(Anim.AnimationType type)
    {
        base.Reset(type);
        rotation = Vector3.Zero;
        rotateMode = RotateMode.FastBeyond360;
    }

    public Rotate Copy()
    {
        var copy = new Rotate(animationType) { rotation = rotation, rotateMode = rotateMode };
        copy.CopyCommon(this);
        return copy;
    }

    /// <summary>The opposite turn: the inverse rotation's Euler angles, ease reversed.</summary>
    public Rotate Reversed()
    {
        var copy = Copy();
        copy.ReverseCommon();
        copy.rotation = UIAnimator.Positive(Quaternion.Inverse(Quaternion.Euler(rotation)).EulerAngles);
        return copy;
    }
}
