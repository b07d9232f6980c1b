/*
 * Supplies a default punch of 0.2 on x and y, leaving z at 0, for construction and Reset.
 */
using Marrowby.Engine;

namespace Korvane.UI;

[Serializable]
public sealed class PunchScale : PunchPart
{
    public static readonly Vector3 DEFAULT_PUNCH = new(0.2f, 0.2f, 0f);

    public PunchScale()
        : base(DEFAULT_PUNCH)
    {
    }

    public void Reset() => Reset(DEFAULT_PUNCH);

    public PunchScale Copy() => CopyInto(new PunchScale());
}
