/*
 * Pairs a blend with an addition per value type, held without tween state so that one instance can
 * serve many tweeners at once.
 */
namespace Marrowby.Engine;

/// <summary>The arithmetic of the engine's value types, shared by every tween of them.</summary>
internal static class TweenValues
{
    /// <summary>
    /// Progress beyond 1 extrapolates: 10 to 20 at 1.1 gives 21.
    /// </summary>
    public static readonly TweenValue<float> Float = new LinearValue<float>(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    /// <summary>
    /// The field hides the type's name in expressions, hence the Engine qualifier.
    /// </summary>
    public static readonly TweenValue<Vector2> Vector2 = new LinearValue<Vector2>(Engine.Vector2.LerpUnclamped, static (a, b) => a + b);

    public static readonly TweenValue<Vector3> Vector3 = new LinearValue<Vector3>(Engine.Vector3.LerpUnclamped, static (a, b) => a + b);

    public static readonly TweenValue<Vector4> Vector4 = new LinearValue<Vector4>(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    public static readonly TweenValue<Color> Color = new LinearValue<Color>(Engine.Color.LerpUnclamped, static (a, b) => a + b);

    /// <summary>
    /// Position and size blend separately, so an overshooting ease can turn a size negative: width
    /// 100 to 0 at 1.1 gives -10.
    /// </summary>
    public static readonly TweenValue<Rect> Rect = new LinearValue<Rect>(
        static (a, b, t) => new Engine.Rect(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.width + (b.width - a.width) * t, a.height + (b.height - a.height) * t),
        static (a, b) => new Engine.Rect(a.x + b.x, a.y + b.y, a.width + b.width, a.height + b.height));
}
