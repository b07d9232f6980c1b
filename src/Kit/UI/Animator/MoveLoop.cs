using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>Moves back and forth by <see cref="movement"/> about the resting position.</summary>
[Serializable]
public sealed class MoveLoop : LoopPart
{
    public Vector3 movement;

    public override void Reset()
    {
        base.Reset();
        movement = Vector3.Zero;
    }

    public MoveLoop Copy() => CopyInto(new MoveLoop { movement = movement });
}
