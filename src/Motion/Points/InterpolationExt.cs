using Marrowby.Engine;

namespace Tessel.Points;

/// <summary>
/// Blends any value read from the two ends of an interpolation by its ratio. An interpolation with a missing
/// end gives the value type's default.
/// </summary>
public static class InterpolationExt
{
    /// <summary>a + (b − a) · clamped ratio.</summary>
    public static float GetFloat(this AInterpolation i, Func<ALinked3DPoint, float> get) =>
        Blend(i.AA, i.AB, i.Ratio, get, (a, b, t) => a + (b - a) * Maths.Clamp01(t));

    /// <summary>a + (b − a) · clamped ratio.</summary>
    public static float GetFloat<T>(this AInterpolation<T> i, Func<T, float> get) where T : ALinked3DPoint =>
        Blend(i.A, i.B, i.Ratio, get, (a, b, t) => a + (b - a) * Maths.Clamp01(t));

    /// <summary>Double blend with the ratio clamped.</summary>
    public static double GetDouble(this AInterpolation i, Func<ALinked3DPoint, double> get) =>
        Blend(i.AA, i.AB, i.Ratio, get, (a, b, t) => MathUtils.Lerp(a, b, t));

    /// <summary>Double blend with the ratio clamped.</summary>
    public static double GetDouble<T>(this AInterpolation<T> i, Func<T, double> get) where T : ALinked3DPoint =>
        Blend(i.A, i.B, i.Ratio, get, (a, b, t) => MathUtils.Lerp(a, b, t));

    /// <summary>Component-wise blend with the ratio clamped.</summary>
    public static Vector2 GetVector2(this AInterpolation i, Func<ALinked3DPoint, Vector2> get) =>
        Blend(i.AA, i.AB, i.Ratio, get, Vector2.Lerp);

    /// <summary>Component-wise blend with the ratio clamped.</summary>
    public static Vector2 GetVector2<T>(this AInterpolation<T> i, Func<T, Vector2> get) where T : ALinked3DPoint =>
        Blend(i.A, i.B, i.Ratio, get, Vector2.Lerp);

    /// <summary>Component-wise blend with the ratio clamped.</summary>
    public static Vector3 GetVector3(this AInterpolation i, Func<ALinked3DPoint, Vector3> get) =>
        Blend(i.AA, i.AB, i.Ratio, get, Vector3.Lerp);

    /// <summary>Component-wise blend with the ratio clamped.</summary>
    public static Vector3 GetVector3<T>(this AInterpolation<T> i, Func<T, Vector3> get) where T : ALinked3DPoint =>
        Blend(i.A, i.B, i.Ratio, get, Vector3.Lerp);

    /// <summary>Spherical blend: directions turn along the arc, lengths blend linearly.</summary>
    public static Vector3 GetVector3Slerp(this AInterpolation i, Func<ALinked3DPoint, Vector3> get) =>
        Blend(i.AA, i.AB, i.Ratio, get, Vector3.Slerp);

    /// <summary>Spherical blend: directions turn along the arc, lengths blend linearly.</summary>
    public static Vector3 GetVector3Slerp<T>(this AInterpolation<T> i, Func<T, Vector3> get) where T : ALinked3DPoint =>
        Blend(i.A, i.B, i.Ratio, get, Vector3.Slerp);

    /// <summary>Normalised linear blend of two rotations.</summary>
    public static Quaternion GetQuaternion(this AInterpolation i, Func<ALinked3DPoint, Quaternion> get) =>
        Blend(i.AA, i.AB, i.Ratio, get, Quaternion.Lerp);

    /// <summary>Normalised linear blend of two rotations.</summary>
    public static Quaternion GetQuaternion<T>(this AInterpolation<T> i, Func<T, Quaternion> get) where T : ALinked3DPoint =>
        Blend(i.A, i.B, i.Ratio, get, Quaternion.Lerp);

    /// <summary>Spherical blend of two rotations.</summary>
    public static Quaternion GetQuaternionSlerp(this AInterpolation i, Func<ALinked3DPoint, Quaternion> get) =>
        Blend(i.AA, i.AB, i.Ratio, get, Quaternion.Slerp);

    /// <summary>Spherical blend of two rotations.</summary>
    public static Quaternion GetQuaternionSlerp<T>(this AInterpolation<T> i, Func<T, Quaternion> get) where T : ALinked3DPoint =>
        Blend(i.A, i.B, i.Ratio, get, Quaternion.Slerp);

    private static TV Blend<TP, TV>(TP? a, TP? b, float ratio, Func<TP, TV> get, Func<TV, TV, float, TV> mix)
        where TP : class
        where TV : struct =>
        a == null || b == null ? default : mix(get(a), get(b), ratio);
}
