namespace Marrowby.Engine;

/// <summary>The lens a virtual camera gives the real one while it is live.</summary>
public readonly record struct LensSettings(float FieldOfView = 60f, float OrthographicSize = 5f, float NearClipPlane = 0.3f, float FarClipPlane = 1000f)
{
    public static LensSettings Default => new(60f, 5f, 0.3f, 1000f);

    public static LensSettings Lerp(LensSettings a, LensSettings b, float t) => new(
        Maths.LerpUnclamped(a.FieldOfView, b.FieldOfView, t),
        Maths.LerpUnclamped(a.OrthographicSize, b.OrthographicSize, t),
        Maths.LerpUnclamped(a.NearClipPlane, b.NearClipPlane, t),
        Maths.LerpUnclamped(a.FarClipPlane, b.FarClipPlane, t));
}
