using Marrowby.Engine;

namespace Tessel;

/// <summary>Drives a configurable joint toward a target rotation, in world or local space.</summary>
public static class JointExtensions
{
    public static void SetTargetRotation(this ConfigurableJoint joint, Quaternion targetRotation, Quaternion startRotation)
    {
        if (joint.ConfiguredInWorldSpace)
        {
            joint.SetTargetRotationWorld(targetRotation, startRotation);
        }
        else
        {
            joint.SetTargetRotationLocal(targetRotation, startRotation);
        }
    }

    public static void SetTargetRotationWorld(this ConfigurableJoint joint, Quaternion targetWorldRotation, Quaternion startWorldRotation)
    {
        if (!joint.ConfiguredInWorldSpace)
        {
            Log.Error("World-space target set on a local-space joint", joint);
        }
        SetTargetRotationInternal(joint, targetWorldRotation, startWorldRotation, Space.World);
    }

    public static void SetTargetRotationLocal(this ConfigurableJoint joint, Quaternion targetLocalRotation, Quaternion startLocalRotation)
    {
        if (joint.ConfiguredInWorldSpace)
        {
            Log.Error("Local-space target set on a world-space joint", joint);
        }
        SetTargetRotationInternal(joint, targetLocalRotation, startLocalRotation, Space.Self);
    }

    /// <summary>
    /// Sets the target in the joint's own frame. A world-space target is read against the parent's rotation; a joint
    /// without a parent counts its parent as the world, whose rotation is the identity.
    /// </summary>
    public static void SetTargetRotationInternal(ConfigurableJoint cj, Quaternion target, Quaternion startRot, Space space)
    {
        var right = cj.Axis;
        var forward = Vector3.Normalize(Vector3.Cross(cj.Axis, cj.SecondaryAxis));
        var up = Vector3.Normalize(Vector3.Cross(forward, right));
        var worldToJoint = Quaternion.LookRotation(forward, up);
        if (space == Space.World)
        {
            var parentRotation = cj.Transform.Parent?.Rotation ?? Quaternion.Identity;
            target = Quaternion.Inverse(parentRotation) * target;
        }
        cj.TargetRotation = Quaternion.Inverse(worldToJoint) * Quaternion.Inverse(target) * startRot * worldToJoint;
    }

    /// <summary>The space a target rotation is given in.</summary>
    public enum Space
    {
        World,
        Self,
    }
}
