using Marrowby.Engine;

/// <summary>Replaces single components of a transform's position, scale or rotation; each returns the transform.</summary>
public static class TransformUtils
{
    public static Transform SetX(this Transform transform, float value, bool local) => SetAxis(transform, 0, value, local);

    public static Transform SetY(this Transform transform, float value, bool local) => SetAxis(transform, 1, value, local);

    public static Transform SetZ(this Transform transform, float value, bool local) => SetAxis(transform, 2, value, local);

    public static Transform ScaleX(this Transform transform, float value) => ScaleAxis(transform, 0, value);

    public static Transform ScaleY(this Transform transform, float value) => ScaleAxis(transform, 1, value);

    public static Transform ScaleZ(this Transform transform, float value) => ScaleAxis(transform, 2, value);

    public static Transform RotateX(this Transform transform, float value, bool local) => RotateAxis(transform, 0, value, local);

    public static Transform RotateY(this Transform transform, float value, bool local) => RotateAxis(transform, 1, value, local);

    public static Transform RotateZ(this Transform transform, float value, bool local) => RotateAxis(transform, 2, value, local);

    private static Transform SetAxis(Transform transform, int axis, float value, bool local)
    {
        Check(transform);
        var position = local ? transform.LocalPosition : transform.Position;
        position[axis] = value;
        if (local)
        {
            transform.LocalPosition = position;
        }
        else
        {
            transform.Position = position;
        }
        return transform;
    }

    private static Transform ScaleAxis(Transform transform, int axis, float value)
    {
        Check(transform);
        var scale = transform.LocalScale;
        scale[axis] = value;
        transform.LocalScale = scale;
        return transform;
    }

    private static Transform RotateAxis(Transform transform, int axis, float value, bool local)
    {
        Check(transform);
        var angles = local ? transform.LocalEulerAngles : transform.EulerAngles;
        for (var i = 0; i < 3; i++)
        {
            angles[i] = Positive(angles[i]);
        }
        angles[axis] = value;
        if (local)
        {
            transform.LocalEulerAngles = angles;
        }
        else
        {
            transform.EulerAngles = angles;
        }
        return transform;
    }

    private static float Positive(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    private static void Check(Transform transform)
    {
        if (transform is null)
        {
            throw new ArgumentNullException(nameof(transform), "transform is null");
        }
    }
}
