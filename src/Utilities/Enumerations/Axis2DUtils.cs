using Marrowby.Engine;

namespace Tessel;

/// <summary><see cref="Axis2D"/> tests (Contains asks for any shared flag) and component access.</summary>
public static class Axis2DUtils
{
    public static readonly Axis2D[] Axes = [Axis2D.X, Axis2D.Y];

    /// <summary>True for −1 or when either axis is set.</summary>
    public static bool IsAll(this Axis2D p) => (int)p == -1 || (p & (Axis2D.X | Axis2D.Y)) != 0;

    public static bool Contains(this Axis2D a, Axis2D b) => (a & b) != 0;

    public static Side Side2D(this Axis2D axis) => axis switch
    {
        Axis2D.X => Side.Right,
        Axis2D.Y => Side.Top,
        _ => Side.None,
    };

    public static Vector2Int Dir(this Axis2D axis) => Side2D(axis).Dir();

    public static float GetValue(this Axis2D axis, Vector2 vec) => axis switch
    {
        Axis2D.X => vec.x,
        Axis2D.Y => vec.y,
        _ => 0f,
    };

    public static void SetValue(this Axis2D axis, ref Vector2 vec, float val)
    {
        foreach (var single in Separate(axis))
        {
            vec[single == Axis2D.X ? 0 : 1] = val;
        }
    }

    public static IEnumerable<Axis2D> Separate(this Axis2D axis) => Axes.Where(a => Contains(axis, a));

    public static void TransferValue(this Axis2D axis, Vector2 from, ref Vector2 to)
    {
        foreach (var single in Separate(axis))
        {
            var i = single == Axis2D.X ? 0 : 1;
            to[i] = from[i];
        }
    }
}
