using Marrowby.Engine;

namespace Tessel;

/// <summary>A configurable physics joint as the pose helpers drive it.</summary>
public interface IConfigurableJoint
{
    Transform Transform { get; }

    /// <summary>The primary axis, in the joint's local space.</summary>
    Vector3 Axis { get; }

    Vector3 SecondaryAxis { get; }

    bool ConfiguredInWorldSpace { get; }

    Quaternion TargetRotation { get; set; }
}
