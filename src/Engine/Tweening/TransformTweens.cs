namespace Marrowby.Engine;

/// <summary>
/// Tweens of a transform's position, rotation and scale. Each has the transform as its target, so
/// <see cref="Tween.KillById"/> with the transform reaches it, and it dies with the transform's object.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration)
        => Tween.To(transform, static s => ((Transform)s).Position, static (s, v) => ((Transform)s).Position = v, end, duration, TweenValues.Vector3);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration)
        => Tween.To(transform, static s => ((Transform)s).LocalPosition, static (s, v) => ((Transform)s).LocalPosition = v, end, duration, TweenValues.Vector3);

    /// <summary>Turns to the Euler angles <paramref name="end"/> (world space) by the mode given.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Fast)
        => Tween.To(transform, static s => ((Transform)s).Rotation, static (s, v) => ((Transform)s).Rotation = v, Quaternion.Euler(end), duration, Rotation(mode, end));

    /// <summary>Turns to the Euler angles <paramref name="end"/> (parent space) by the mode given.</summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Fast)
        => Tween.To(transform, static s => ((Transform)s).LocalRotation, static (s, v) => ((Transform)s).LocalRotation = v, Quaternion.Euler(end), duration, Rotation(mode, end));

    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion end, float duration)
        => Tween.To(transform, static s => ((Transform)s).Rotation, static (s, v) => ((Transform)s).Rotation = v, end, duration, RotationValue.Shortest);

    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Quaternion end, float duration)
        => Tween.To(transform, static s => ((Transform)s).LocalRotation, static (s, v) => ((Transform)s).LocalRotation = v, end, duration, RotationValue.Shortest);

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 end, float duration)
        => Tween.To(transform, static s => ((Transform)s).LocalScale, static (s, v) => ((Transform)s).LocalScale = v, end, duration, TweenValues.Vector3);

    public static Tweener<Vector3> TweenScale(this Transform transform, float end, float duration)
        => transform.TweenScale(new Vector3(end, end, end), duration);

    /// <summary>Swings the local position by <paramref name="punch"/> and back (<paramref name="vibrato"/> swings; <paramref name="elasticity"/> 0 to 1 past the start).</summary>
    public static Tweener<Vector3> PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punched(Tween.To(transform, static s => ((Transform)s).LocalPosition, static (s, v) => ((Transform)s).LocalPosition = v, punch, duration, new PunchValue(vibrato, elasticity)));

    /// <summary>Swings the local Euler angles by <paramref name="punch"/> and back.</summary>
    public static Tweener<Vector3> PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punched(Tween.To(transform, static s => ((Transform)s).LocalEulerAngles, static (s, v) => ((Transform)s).LocalEulerAngles = v, punch, duration, new PunchValue(vibrato, elasticity)));

    /// <summary>Swings the local scale by <paramref name="punch"/> and back.</summary>
    public static Tweener<Vector3> PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Punched(Tween.To(transform, static s => ((Transform)s).LocalScale, static (s, v) => ((Transform)s).LocalScale = v, punch, duration, new PunchValue(vibrato, elasticity)));

    private static RotationValue Rotation(RotateMode mode, Vector3 end)
        => mode == RotateMode.Fast ? RotationValue.Shortest : new RotationValue(mode, end);

    private static Tweener<Vector3> Punched(Tweener<Vector3> tween)
    {
        tween.Ease = Ease.Linear;
        return tween;
    }
}
