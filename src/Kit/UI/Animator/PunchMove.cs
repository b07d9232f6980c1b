/*
 * Supplies a default punch of 20 along y, which both construction and Reset hand to PunchPart.
 */
using Marrowby.Engine;

namespace Korvane.UI;

[Serializable]
public sealed class PunchMove : PunchPart
{
    public static readonly Vector3 DEFAULT_PUNCH = new(0f, 20f, 0f);

    public PunchMove()
        : base(DEFAULT_PUNCH)
    {
    }

    public void Reset() => Reset(DEFAULT_PUNCH);

    public PunchMove Copy() => CopyInto(new PunchMove());
}
