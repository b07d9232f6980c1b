using Marrowby.Engine;

/// <summary>Boom arithmetic shared by the two camera collision components.</summary>
internal static class BoomDistance
{
    /// <summary>Free distance behind the target along the camera's back axis, less a gap; the maximum when nothing blocks.</summary>
    public static float Measure(Transform target, Transform cam, LayerMask mask, float max, float rayLength, float gap)
        => Physics.Raycast(target.Position, -cam.Forward, out var hit, rayLength, mask, QueryTriggerInteraction.Ignore)
            ? Vector3.Distance(target.Position, hit.Point) - gap
            : max;

    /// <summary>Moves the camera halfway toward <paramref name="distance"/>, within the limits.</summary>
    public static void Halve(Transform? cam, CameraType view, float distance, float min, float max, float offset)
    {
        if (cam is null)
        {
            return;
        }

        if (view == CameraType.FirstView)
        {
            cam.LocalPosition = Vector3.Zero;
            return;
        }

        if (view != CameraType.ThirdView)
        {
            return;
        }

        if (min > max)
        {
            throw new ArgumentException($"The camera's boom limits are inverted: {min} is above {max}.");
        }

        float a = MathF.Abs(cam.LocalPosition.z);
        a += (distance - a) * 0.5f;
        a = Math.Clamp(a, min, max);
        cam.LocalPosition = new Vector3(0f, 0f, -(a + offset));
    }
}
