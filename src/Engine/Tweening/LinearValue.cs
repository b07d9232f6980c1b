namespace Marrowby.Engine;

/// <summary>A value type whose tween is a straight interpolation, given as two functions.</summary>
internal sealed class LinearValue<T>(Func<T, T, float, T> lerp, Func<T, T, T> add) : TweenValue<T>
{
    public override T Lerp(T start, T end, float t) => lerp(start, end, t);

    public override T Add(T value, T change) => add(value, change);
}
