using Marrowby.Engine;

namespace Tessel;

/// <summary><see cref="Axis"/> tests (Contains asks for every flag) and component access.</summary>
public static class AxisUtils
{
    public static readonly Axis[] Axes = [Axis.X, Axis.Y, Axis.Z];

    public static bool IsAll(this Axis p) => (int)p == -1 || Contains(p, Axis.X | Axis.Y | Axis.Z);

    /// <summary>True when every flag of b is set in a.</summary>
    public static bool Contains(this Axis a, Axis b) => (a & b) == b;

    public static Side3D Side(this Axis axis) => axis switch
    {
        Axis.X => Side3D.Right,
        Axis.Y => Side3D.Top,
        Axis.Z => Side3D.Front,
        _ => Side3D.None,
    };

    public static Vector3Int Dir(this Axis axis) => Side(axis).Dir();

    /// <summary>The component of a single axis; 0 for combinations.</summary>
    public static float GetValue(this Axis axis, Vector3 vec) => axis switch
    {
        Axis.X => vec.x,
        Axis.Y => vec.y,
        Axis.Z => vec.z,
        _ => 0f,
    };

    /// <summary>Writes every component whose flag is set.</summary>
    public static void SetValue(this Axis axis, ref Vector3 vec, float val)
    {
        foreach (var single in Separate(axis))
        {
            vec[Index(single)] = val;
        }
    }

    public static IEnumerable<Axis> Separate(this Axis axis) => Axes.Where(a => Contains(axis, a));

    public static void TransferValue(this Axis axis, Vector3 from, ref Vector3 to)
    {
        foreach (var single in Separate(axis))
        {
            to[Index(single)] = from[Index(single)];
        }
    }

    private static int Index(Axis single) => single switch
    {
        Axis.X => 0,
        Axis.Y => 1,
        _ => 2,
    };
}
