using Marrowby.Engine;

namespace Tessel.Doll;

/// <summary>A designer-set joint drive: spring, damper and the largest force.</summary>
[Serializable]
public struct CustomJointDrive
{
    public float spring;
    public float damp;
    public float maxForce;

    public CustomJointDrive(float spring, float damp, float maxForce)
    {
        this.spring = spring;
        this.damp = damp;
        this.maxForce = maxForce;
    }

    /// <summary>The engine's joint drive: position spring, position damper and maximum force.</summary>
    public readonly JointDrive ToJointDrive() => new(spring, damp, maxForce);

    public static implicit operator JointDrive(CustomJointDrive drive) => drive.ToJointDrive();
}
