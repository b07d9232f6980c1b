using Jitter2.LinearMath;

namespace Marrowby.Engine;

/// <summary>Conversions between the engine's value types and the physics library's, kept at this one boundary.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.x, v.y, v.z);

    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.x, q.y, q.z, q.w);

    public static Quaternion ToEngine(this JQuaternion q) => Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W));

    public static JMatrix ToMatrix(this Quaternion q)
    {
        var j = q.ToJ();
        return JMatrix.CreateFromQuaternion(j);
    }
}
