using Marrowby.Engine;

namespace Tessel;

/// <summary>Conversions through a transform's parent space; without a parent the value is already in world space.</summary>
public static class TransformExtensions
{
    public static Vector3 ParentTransformPoint(this Transform t, Vector3 p) => t.Parent?.TransformPoint(p) ?? p;

    public static Vector3 ParentInverseTransformPoint(this Transform t, Vector3 p) => t.Parent?.InverseTransformPoint(p) ?? p;

    public static Vector3 ParentTransformVector(this Transform t, Vector3 p) => t.Parent?.TransformVector(p) ?? p;

    public static Vector3 ParentInverseTransformVector(this Transform t, Vector3 p) => t.Parent?.InverseTransformVector(p) ?? p;

    public static Vector3 ParentTransformDirection(this Transform t, Vector3 p) => t.Parent?.TransformDirection(p) ?? p;

    public static Vector3 ParentInverseTransformDirection(this Transform t, Vector3 p) => t.Parent?.InverseTransformDirection(p) ?? p;
}
