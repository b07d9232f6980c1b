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
