using Marrowby.Engine;

namespace Tessel.Doll;

/// <summary>One part's local place in a pose.</summary>
[Serializable]
public sealed class PosePart
{
    public PartName part;
    public Vector3 localPos;

    /// <summary>The local rotation as Euler angles, as the set and tween forms use it.</summary>
    public Vector3 localEul;

    /// <summary>The local rotation, as the joint drive uses it.</summary>
    public Quaternion localRot = Quaternion.Identity;
}
