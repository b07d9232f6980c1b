using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Marrowby.Engine;

/// <summary>
/// What passes between a <see cref="Rigidbody"/> and its library body around a step: moves made by code and the
/// body's settings going in, the forces and kinematic targets of one step, and the pose coming out.
/// </summary>
internal static class BodyMotion
{
    private static readonly (RigidbodyConstraints Frozen, MotionAxes Axis)[] FreezeAxes =
    [
        (RigidbodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (RigidbodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (RigidbodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (RigidbodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (RigidbodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (RigidbodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    /// <summary>Takes in a move of the body's transform by code, and its mass and motion settings when they changed.</summary>
    public static void Sync(Rigidbody body)
    {
        var jbody = body.Body!;
        var transform = body.Transform;
        if (transform.Version != body.WrittenVersion)
        {
            // Someone moved the transform (a teleport, a stair step, a parent): the body follows it.
            var position = transform.Position;
            var rotation = transform.Rotation;
            if (position.HasNaN || float.IsNaN(rotation.w))
            {
                if (!body.WarnedBadPose)
                {
                    body.WarnedBadPose = true;
                    Log.Error($"{body.Name} was given a NaN pose; it stays where the physics last had it.", body);
                }
                transform.SetPositionAndRotation(body.CurrentPosition, body.CurrentRotation);
            }
            else
            {
                // The transform may show a blend between steps: apply what was changed to the physics pose
                // rather than pulling the body back to the blend. A turn alone keeps the positions' blend.
                if (!position.Equals(body.WrittenPosition))
                {
                    var moved = body.CurrentPosition + (position - body.WrittenPosition);
                    jbody.Position = moved.ToJ();
                    body.CurrentPosition = body.PreviousPosition = moved;
                }
                if (!rotation.Equals(body.WrittenRotation))
                {
                    jbody.Orientation = rotation.ToJ();
                    body.CurrentRotation = body.PreviousRotation = rotation;
                }
                jbody.SetActivationState(true);
            }
            body.NoteWritten();
        }
        if (body.MassDirty)
        {
            ApplyMassAndMotion(body, jbody);
        }
    }

    /// <summary>Before a step: a kinematic body gets the velocity that lands it on its target, a dynamic one its forces.</summary>
    public static void Prepare(Rigidbody body, float dt)
    {
        var jbody = body.Body!;
        if (body.IsKinematic)
        {
            var current = jbody.Position.ToEngine();
            var velocity = body.TakeMoveTarget(out var target) ? (target - current) / dt : Vector3.Zero;
            var angular = Vector3.Zero;
            if (body.TakeRotationTarget(out var rotationTarget))
            {
                var delta = rotationTarget * Quaternion.Inverse(jbody.Orientation.ToEngine());
                delta.ToAngleAxis(out var degrees, out var axis);
                if (degrees > 180f)
                {
                    degrees -= 360f;
                }
                angular = axis * (degrees * Maths.Deg2Rad / dt);
                body.PendingRotationTarget = rotationTarget;
            }
            else
            {
                body.PendingRotationTarget = null;
            }
            body.PendingPositionTarget = velocity.IsZero ? null : target;
            jbody.Velocity = velocity.ToJ();
            jbody.AngularVelocity = angular.ToJ();
            if (!velocity.IsZero || !angular.IsZero)
            {
                jbody.SetActivationState(true);
            }
            return;
        }
        jbody.AffectedByGravity = body.UseGravity;
        var acceleration = body.TakeStepAcceleration();
        var angularAcceleration = body.TakeStepAngularAcceleration();
        if (!acceleration.IsZero)
        {
            jbody.Velocity += (acceleration * dt).ToJ();
            jbody.SetActivationState(true);
        }
        if (!angularAcceleration.IsZero)
        {
            jbody.AngularVelocity += (angularAcceleration * dt).ToJ();
            jbody.SetActivationState(true);
        }
    }

    /// <summary>After a step: drag, a kinematic body set exactly on its target, and the new pose kept for drawing.</summary>
    public static void Finish(Rigidbody body, float dt)
    {
        var jbody = body.Body!;
        if (body.IsKinematic)
        {
            // Land exactly on the target, free of integration drift.
            if (body.PendingPositionTarget is { } target)
            {
                jbody.Position = target.ToJ();
            }
            if (body.PendingRotationTarget is { } rotation)
            {
                jbody.Orientation = rotation.ToJ();
            }
            jbody.Velocity = JVector.Zero;
            jbody.AngularVelocity = JVector.Zero;
        }
        else
        {
            if (body.Drag > 0f)
            {
                jbody.Velocity *= Maths.Clamp01(1f - body.Drag * dt);
            }
            if (body.AngularDrag > 0f)
            {
                jbody.AngularVelocity *= Maths.Clamp01(1f - body.AngularDrag * dt);
            }
        }
        body.PreviousPosition = body.CurrentPosition;
        body.PreviousRotation = body.CurrentRotation;
        body.CurrentPosition = jbody.Position.ToEngine();
        body.CurrentRotation = jbody.Orientation.ToEngine();
    }

    private static void ApplyMassAndMotion(Rigidbody body, JBody jbody)
    {
        body.MassDirty = false;
        jbody.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.IsKinematic)
        {
            return;
        }
        if (jbody.Shapes.Count > 0)
        {
            jbody.SetMassInertia(body.Mass);
        }
        else
        {
            var inertia = JSymmetricMatrix.Identity;
            inertia = JSymmetricMatrix.Multiply(inertia, body.Mass * 0.4f);
            jbody.SetMassInertia(in inertia, body.Mass, false);
        }
        jbody.AllowedMotion = ToMotionAxes(body.Constraints);
        jbody.EnableCcd = body.ContinuousCollision;
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        foreach (var (frozen, axis) in FreezeAxes)
        {
            if ((constraints & frozen) != 0)
            {
                axes &= ~axis;
            }
        }
        return axes;
    }
}
