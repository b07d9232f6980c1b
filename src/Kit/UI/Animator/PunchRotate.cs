/*
 * Supplies a default punch of 30 about z, which both construction and Reset hand to PunchPart.
 */
using Marrowby.Engine;

namespace Korvane.UI;

[Serializable]
public sealed class PunchRotate : PunchPart
{
    public static readonly Vector3 DEFAULT_PUNCH = new(0f, 0f, 30f);

    public PunchRotate()
        : base(DEFAULT_PUNCH)
    {
    }

    public void Reset() => Reset(DEFAULT_PUNCH);

    public PunchRotate Copy() => CopyInto(new PunchRotate());
}
