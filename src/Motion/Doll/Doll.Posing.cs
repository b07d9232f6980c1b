using Marrowby.Engine;

namespace Tessel.Doll;

public sealed partial class Doll
{
    /// <summary>Sets every part of a sampled pose at once; returns the pose, or null when there is none of that name.</summary>
    public Pose? SetToPose(string poseName)
    {
        var pose = GetPose(poseName, false);
        if (pose is not null)
        {
            EachPart(pose, static (doll, part, posePart) => doll.SetToPose(part, posePart));
        }
        return pose;
    }

    /// <summary>Tweens every part of a sampled pose there over <paramref name="duration"/> seconds.</summary>
    public Pose? TweenToPose(string poseName, float duration)
    {
        var pose = GetPose(poseName, false);
        if (pose is not null)
        {
            EachPart(pose, (doll, part, posePart) => doll.TweenToPose(part, posePart, duration));
        }
        return pose;
    }

    /// <summary>
    /// Drives the joints toward a pose (a hand-set one first) with <paramref name="overrideDrive"/> or
    /// <see cref="defaultDrive"/>. A missing pose, or the one already followed, changes nothing.
    /// </summary>
    public Pose? FollowPose(string poseName, CustomJointDrive? overrideDrive = null)
    {
        var pose = GetPose(poseName, true);
        if (pose is null || pose == followingPose)
        {
            return pose;
        }
        EachPart(pose, (doll, part, posePart) => doll.FollowPose(part, posePart, pose, overrideDrive));
        followingPose = pose;
        return pose;
    }

    public void SetToPose(Bodypart part, PosePart posePart)
    {
        part.Transform.LocalPosition = posePart.localPos;
        part.Transform.LocalEulerAngles = posePart.localEul;
    }

    public void TweenToPose(Bodypart part, PosePart posePart, float duration)
    {
        part.Transform.TweenLocalPosition(posePart.localPos, duration);
        part.Transform.TweenLocalRotation(posePart.localEul, duration, RotateMode.Fast);
    }

    public void FollowPose(Bodypart part, PosePart posePart, Pose pose, CustomJointDrive? overrideDrive = null)
    {
        part.SetSlerpDrive(overrideDrive ?? defaultDrive);
        if (!part.joint.Exists())
        {
            return;
        }
        if (pose.isManual)
        {
            part.joint!.TargetRotation = posePart.localRot;
        }
        else
        {
            part.joint!.SetTargetRotation(posePart.localRot, part.startRotation);
        }
    }

    /// <summary>Runs the action for each pose part that the doll has a part for, in the pose's order.</summary>
    private void EachPart(Pose pose, Action<Doll, Bodypart, PosePart> action)
    {
        foreach (var posePart in pose.parts)
        {
            if (FindPart(posePart.part) is { } part)
            {
                action(this, part, posePart);
            }
        }
    }
}
