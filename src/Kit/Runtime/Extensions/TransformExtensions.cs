using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Position, rotation and scale shortcuts for transforms; an absent transform throws.</summary>
public static partial class TransformExtensions
{
    public static void SetX(this Transform t, float x) => World(t, (ref p) => p.x = x);

    public static void SetY(this Transform t, float y) => World(t, (ref p) => p.y = y);

    public static void SetZ(this Transform t, float z) => World(t, (ref p) => p.z = z);

    public static void SetXY(this Transform t, float x, float y) => World(t, (ref p) => (p.x, p.y) = (x, y));

    public static void SetXZ(this Transform t, float x, float z) => World(t, (ref p) => (p.x, p.z) = (x, z));

    public static void SetYZ(this Transform t, float y, float z) => World(t, (ref p) => (p.y, p.z) = (y, z));

    public static void SetXYZ(this Transform t, float x, float y, float z) => World(t, (ref p) => (p.x, p.y, p.z) = (x, y, z));

    public static void TranslateX(this Transform t, float x) => World(t, (ref p) => p.x += x);

    public static void TranslateY(this Transform t, float y) => World(t, (ref p) => p.y += y);

    public static void TranslateZ(this Transform t, float z) => World(t, (ref p) => p.z += z);

    public static void TranslateXYZ(this Transform t, float x, float y, float z) => World(t, (ref p) => (p.x, p.y, p.z) = (p.x + x, p.y + y, p.z + z));

    public static void SetLocalX(this Transform t, float x) => Local(t, (ref p) => p.x = x);

    public static void SetLocalY(this Transform t, float y) => Local(t, (ref p) => p.y = y);

    public static void SetLocalZ(this Transform t, float z) => Local(t, (ref p) => p.z = z);

    public static void SetLocalXY(this Transform t, float x, float y) => Local(t, (ref p) => (p.x, p.y) = (x, y));

    public static void SetLocalXZ(this Transform t, float x, float z) => Local(t, (ref p) => (p.x, p.z) = (x, z));

    public static void SetLocalYZ(this Transform t, float y, float z) => Local(t, (ref p) => (p.y, p.z) = (y, z));

    public static void SetLocalXYZ(this Transform t, float x, float y, float z) => Local(t, (ref p) => (p.x, p.y, p.z) = (x, y, z));

    public static void ResetPosition(this Transform t) => Checked(t).Position = Vector3.Zero;

    public static void ResetLocalPosition(this Transform t) => Checked(t).LocalPosition = Vector3.Zero;

    public static void RotateAroundX(this Transform t, float angle) => Checked(t).Rotate(Vector3.Right, angle);

    public static void RotateAroundY(this Transform t, float angle) => Checked(t).Rotate(Vector3.Up, angle);

    public static void RotateAroundZ(this Transform t, float angle) => Checked(t).Rotate(Vector3.Forward, angle);

    public static void SetRotationX(this Transform t, float angle) => Checked(t).Rotation = Quaternion.Euler(angle, 0f, 0f);

    public static void SetRotationY(this Transform t, float angle) => Checked(t).Rotation = Quaternion.Euler(0f, angle, 0f);

    public static void SetRotationZ(this Transform t, float angle) => Checked(t).Rotation = Quaternion.Euler(0f, 0f, angle);

    public static void SetLocalRotationX(this Transform t, float angle) => Checked(t).LocalRotation = Quaternion.Euler(angle, 0f, 0f);

    public static void SetLocalRotationY(this Transform t, float angle) => Checked(t).LocalRotation = Quaternion.Euler(0f, angle, 0f);

    public static void SetLocalRotationZ(this Transform t, float angle) => Checked(t).LocalRotation = Quaternion.Euler(0f, 0f, angle);

    public static void ResetRotation(this Transform t) => Checked(t).Rotation = Quaternion.Identity;

    public static void ResetLocalRotation(this Transform t) => Checked(t).LocalRotation = Quaternion.Identity;

    /// <summary>World rotation identity, world position zero, local scale one.</summary>
    public static void Reset(this Transform t)
    {
        t.ResetRotation();
        t.ResetPosition();
        t.ResetScale();
    }

    /// <summary>Local rotation identity, local position zero, local scale one.</summary>
    public static void ResetLocal(this Transform t)
    {
        t.ResetLocalRotation();
        t.ResetLocalPosition();
        t.ResetScale();
    }

    private delegate void Edit(ref Vector3 value);

    private static void World(Transform t, Edit edit)
    {
        var p = Checked(t).Position;
        edit(ref p);
        t.Position = p;
    }

    private static void Local(Transform t, Edit edit)
    {
        var p = Checked(t).LocalPosition;
        edit(ref p);
        t.LocalPosition = p;
    }

    private static void Scale(Transform t, Edit edit)
    {
        var s = Checked(t).LocalScale;
        edit(ref s);
        t.LocalScale = s;
    }

    private static Transform Checked(Transform t) => t ?? throw new ArgumentNullException(nameof(t));
}
