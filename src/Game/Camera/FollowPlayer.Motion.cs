using Marrowby.Engine;

public partial class FollowPlayer
{
    private void FollowAndOrbit()
    {
        if (target is null)
        {
            return;
        }

        float dt = GameTime.Delta;
        if (useCameraLag)
        {
            HandleCameraLag(dt);
        }
        else
        {
            MoveToward(target.Position, Maths.Clamp01(smooth_speed));
        }

        if (po is not null)
        {
            po.LocalPosition = Vector3.Zero;
        }

        MoveToward(target.Position, Maths.Clamp01(smooth_speed * dt));
        KeepWithinBoom(target.Position);
        Orbit();
        ClampPitch();
        TiltBoom(BoomTilt);
    }

    /// <summary>
    /// Holds the trailing pivot within a share of the boom's length from the target: the camera looks at the pivot, so
    /// a pivot a metre behind the player is nothing on a long boom but puts the player off screen on a short one.
    /// </summary>
    private void KeepWithinBoom(Vector3 goal)
    {
        if (_cameraCollider is not { } boom)
        {
            return;
        }

        var most = LagPerBoom * MathF.Max(boom.currentDistance, boom.dis_min);
        var behind = Transform.Position - goal;
        if (behind.Length > most)
        {
            Transform.Position = goal + (behind.Normalized * most);
        }
    }

    private void HandleCameraLag(float dt)
    {
        var now = target!.Position;
        if (Vector3.Distance(now, targetLastPosition) > MovedPerFrame)
        {
            positionChangeTimer = 0f;
            cameraTargetPosition = now;
        }
        else
        {
            positionChangeTimer += dt;
        }

        if (positionChangeTimer >= positionLagTime)
        {
            MoveToward(now, Maths.Clamp01(smooth_speed * dt));
        }
        else
        {
            MoveToward(cameraTargetPosition, Maths.Clamp01(smooth_speed * TrailRate * dt));
        }

        targetLastPosition = now;
    }

    private void Orbit()
    {
        var drag = _touchField?.TouchDist ?? Vector2.Zero;
        h = drag.x;
        v = drag.y;
        delta = new Vector3(v, h, 0f);
        delta_p0 = new Vector3(v, 0f, 0f);
        Transform.Rotate(new Vector3(v * speedRotate, h * speedRotate, 0f), local: true);
    }

    /// <summary>
    /// Keeps the pitch inside the limits. Euler angles come back in [0, 360), so a pitch just above the
    /// horizon reads as 359 degrees; it is read as a signed angle before clamping so that looking slightly
    /// up stops at the lower limit instead of jumping to the upper one.
    /// </summary>
    private void ClampPitch()
    {
        if (minY > maxY)
        {
            throw new ArgumentException($"The camera's pitch limits are inverted: {minY} is above {maxY}.");
        }

        var euler = Transform.LocalEulerAngles;
        float pitch = SignedAngle(euler.x);
        Transform.LocalEulerAngles = new Vector3(Math.Clamp(pitch, minY, maxY), euler.y, 0f);
    }

    private static float SignedAngle(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped > 180f)
        {
            wrapped -= 360f;
        }
        else if (wrapped <= -180f)
        {
            wrapped += 360f;
        }

        return wrapped;
    }

    private void TopViewPan()
    {
        if (p1 is not null)
        {
            p1.LocalPosition = Vector3.Zero;
        }

        if (po is not null)
        {
            po.LocalPosition = Vector3.Zero;
        }

        Transform.LocalRotation = Quaternion.Euler(90f, 0f, 0f);
        var pointer = Input.MousePosition;
        var now = new Vector3(pointer.x, pointer.y, 0f);
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            lastMousePosition = now;
        }
        else if (Input.GetMouseButton(MouseButton.Left))
        {
            var moved = now - lastMousePosition;
            lastMousePosition = now;
            float step = speedPan * GameTime.Delta;
            Transform.Position += new Vector3(-moved.x * step, 0f, -moved.y * step);
        }

        TiltBoom(0f);
    }

    private void MoveToward(Vector3 goal, float fraction) => Transform.Position = Vector3.Lerp(Transform.Position, goal, fraction);
}
