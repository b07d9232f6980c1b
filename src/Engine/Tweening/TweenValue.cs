namespace Marrowby.Engine;

/// <summary>
/// The arithmetic a tweener needs of its value type: interpolation (unclamped, since eases overshoot
/// and incremental loops run past the end) and addition (for relative ends). Add one for a new type.
/// </summary>
/// <typeparam name="T">The tweened value.</typeparam>
public abstract class TweenValue<T>
{
    public abstract T Lerp(T start, T end, float t);

    public abstract T Add(T value, T change);

    /// <summary>
    /// The value of a tween at progress <paramref name="t"/>; <paramref name="relative"/> tells that the
    /// end was given as a change, for types whose end is more than a value (rotations past 360 degrees).
    /// </summary>
    public virtual T Lerp(T start, T end, float t, bool relative) => Lerp(start, end, t);
}

internal sealed class FloatValue : TweenValue<float>
{
    public static readonly FloatValue Instance = new();

    public override float Lerp(float start, float end, float t) => start + (end - start) * t;

    public override float Add(float value, float change) => value + change;
}

internal sealed class Vector2Value : TweenValue<Vector2>
{
    public static readonly Vector2Value Instance = new();

    public override Vector2 Lerp(Vector2 start, Vector2 end, float t) => Vector2.LerpUnclamped(start, end, t);

    public override Vector2 Add(Vector2 value, Vector2 change) => value + change;
}

internal sealed class Vector3Value : TweenValue<Vector3>
{
    public static readonly Vector3Value Instance = new();

    public override Vector3 Lerp(Vector3 start, Vector3 end, float t) => Vector3.LerpUnclamped(start, end, t);

    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
}

internal sealed class Vector4Value : TweenValue<Vector4>
{
    public static readonly Vector4Value Instance = new();

    public override Vector4 Lerp(Vector4 start, Vector4 end, float t) => start + (end - start) * t;

    public override Vector4 Add(Vector4 value, Vector4 change) => value + change;
}

internal sealed class ColorValue : TweenValue<Color>
{
    public static readonly ColorValue Instance = new();

    public override Color Lerp(Color start, Color end, float t) => Color.LerpUnclamped(start, end, t);

    public override Color Add(Color value, Color change) => value + change;
}

internal sealed class RectValue : TweenValue<Rect>
{
    public static readonly RectValue Instance = new();

    public override Rect Lerp(Rect start, Rect end, float t) => new(
        start.x + (end.x - start.x) * t,
        start.y + (end.y - start.y) * t,
        start.width + (end.width - start.width) * t,
        start.height + (end.height - start.height) * t);

    public override Rect Add(Rect value, Rect change) => new(value.x + change.x, value.y + change.y, value.width + change.width, value.height + change.height);
}

/// <summary>Rotations by a mode; the end is kept as Euler angles, since 360 and 0 differ for some modes.</summary>
internal sealed class RotationValue(RotateMode mode, Vector3 endEuler) : TweenValue<Quaternion>
{
    public static readonly RotationValue Shortest = new(RotateMode.Fast, Vector3.Zero);

    public RotateMode Mode { get; } = mode;

    public Vector3 EndEuler { get; } = endEuler;

    public override Quaternion Lerp(Quaternion start, Quaternion end, float t) => Lerp(start, end, t, relative: false);

    public override Quaternion Lerp(Quaternion start, Quaternion end, float t, bool relative) => Mode switch
    {
        RotateMode.FastBeyond360 when relative => Quaternion.Euler(start.EulerAngles + EndEuler * t),
        RotateMode.FastBeyond360 => Quaternion.Euler(Vector3.LerpUnclamped(start.EulerAngles, EndEuler, t)),
        RotateMode.LocalAxisAdd => start * Quaternion.Euler(EndEuler * t),
        RotateMode.WorldAxisAdd => Quaternion.Euler(EndEuler * t) * start,
        _ => Quaternion.SlerpUnclamped(start, end, t),
    };

    public override Quaternion Add(Quaternion value, Quaternion change) => change * value;
}

/// <summary>
/// A punch: the value swings about its start by the punch vector and settles back. <c>vibrato</c> is
/// the number of swings; <c>elasticity</c> (0 to 1) how far each swing goes past the start.
/// </summary>
internal sealed class PunchValue(int vibrato, float elasticity) : TweenValue<Vector3>
{
    public override Vector3 Lerp(Vector3 start, Vector3 punch, float t) => start + punch * Shape(t);

    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;

    private float Shape(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }
        var swings = Math.Max(1, vibrato);
        var wave = MathF.Sin(t * swings * MathF.PI) * (1f - t);
        return wave < 0f ? wave * Maths.Clamp01(elasticity) : wave;
    }
}
