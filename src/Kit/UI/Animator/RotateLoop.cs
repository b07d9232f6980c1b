using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>Turns back and forth by <see cref="rotation"/> about the resting rotation.</summary>
[Serializable]
public sealed class RotateLoop : LoopPart
{
    public Vector3 rotation;
    public Loop.RotateMode rotateMode = Loop.RotateMode.Fast;

    public override void Reset()
    {
        base.Reset();
        rotation = Vector3.Zero;
        rotateMode = Loop.RotateMode.Fast;
    }

    public RotateLoop Copy() => CopyInto(new RotateLoop { rotation = rotation, rotateMode = rotateMode });
}
