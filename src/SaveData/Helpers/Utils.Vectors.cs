using Marrowby.Engine;

namespace Halvard;

public static partial class Utils
{
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>True when the point lies strictly outside the rectangle; the border counts as inside.</summary>
    public static bool Outside(Vector2 point, Vector2 bottomLeft, Vector2 topRight)
        => point.x < bottomLeft.x || point.x > topRight.x || point.y < bottomLeft.y || point.y > topRight.y;

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 RotateVector2(Vector2 v, float degrees)
    {
        var a = degrees * DegreesToRadians;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.x * cos - v.y * sin, v.x * sin + v.y * cos);
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Clamp0360(float eulerAngles)
    {
        var result = eulerAngles - 360f * MathF.Ceiling(eulerAngles / 360f);
        return result < 0f ? result + 360f : result;
    }
}
