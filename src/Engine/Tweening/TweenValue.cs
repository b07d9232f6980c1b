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

/// <summary>A value type whose tween is a straight interpolation, given as two functions.</summary>
internal sealed class LinearValue<T>(Func<T, T, float, T> lerp, Func<T, T, T> add) : TweenValue<T>
{
    public override T Lerp(T start, T end, float t) => lerp(start, end, t);

    public override T Add(T value, T change) => add(value, change);
}

/// <summary>The arithmetic of the engine's value types, shared by every tween of them.</summary>
internal static class TweenValues
{
    public static readonly TweenValue<float> Float = new LinearValue<float>(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    public static readonly TweenValue<Vector2> Vector2 = new LinearValue<Vector2>(Engine.Vector2.LerpUnclamped, static (a, b) => a + b);

    public static readonly TweenValue<Vector3> Vector3 = new LinearValue<Vector3>(Engine.Vector3.LerpUnclamped, static (a, b) => a + b);

    public static readonly TweenValue<Vector4> Vector4 = new LinearValue<Vector4>(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    public static readonly TweenValue<Color> Color = new LinearValue<Color>(Engine.Color.LerpUnclamped, static (a, b) => a + b);

    public static readonly TweenValue<Rect> Rect = new LinearValue<Rect>(
        static (a, b, t) => new Engine.Rect(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.width + (b.width - a.width) * t, a.height + (b.height - a.height) * t),
        static (a, b) => new Engine.Rect(a.x + b.x, a.y + b.y, a.width + b.width, a.height + b.height));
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
