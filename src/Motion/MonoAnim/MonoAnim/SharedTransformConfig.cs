using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Settings of the move, turn and scale animations.</summary>
[Serializable]
public sealed class SharedTransformConfig : ConfigAnimWithFrom
{
    public Vector3 from;
    public Vector3 target;

    /// <summary>Axes to animate one by one (move and scale); all of them by default.</summary>
    public Axis axis = (Axis)(-1);
    public bool worldSpace;
}
