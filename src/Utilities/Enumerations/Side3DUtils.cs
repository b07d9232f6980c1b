/*
 * Converts the sides of a box to unit vectors and axes and back, and turns sides into other sides.
 * Dir is the base mapping: FromDirExact and IsDir compare their input with its vectors, while
 * FromDir looks only at the components. A value without a direction gives the zero vector, axis 0
 * or None, except in XZCW, which hands it back.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Directions, axes and turns of a box's <see cref="Side3D"/>.</summary>
public static class Side3DUtils
{
    public static readonly Side3D[] AllSides = [Side3D.Top, Side3D.Right, Side3D.Front, Side3D.Bottom, Side3D.Left, Side3D.Back];

    /// <summary>
    /// The horizontal sides, listed in the reverse of the XZCW order.
    /// </summary>
    public static readonly Side3D[] XZSides = [Side3D.Right, Side3D.Front, Side3D.Left, Side3D.Back];

    public static bool Contains(this Side3D a, Side3D b) => ((int)a & (int)b) != 0;

    public static Vector3Int Dir(this Side3D side) => side switch
    {
        Side3D.Top => new Vector3Int(0, 1, 0),
        Side3D.Right => new Vector3Int(1, 0, 0),
        Side3D.Front => new Vector3Int(0, 0, 1),
        Side3D.Bottom => new Vector3Int(0, -1, 0),
        Side3D.Left => new Vector3Int(-1, 0, 0),
        Side3D.Back => new Vector3Int(0, 0, -1),
        _ => Vector3Int.Zero,
    };

    public static Axis GetAxis(this Side3D side) => side switch
    {
        Side3D.Top or Side3D.Bottom => Axis.Y,
        Side3D.Right or Side3D.Left => Axis.X,
        Side3D.Front or Side3D.Back => Axis.Z,
        _ => 0,
    };

    /// <summary>The axis of a positive side only; 0 for the negative sides.</summary>
    public static Axis GetAxisExact(this Side3D side) => side switch
    {
        Side3D.Top => Axis.Y,
        Side3D.Right => Axis.X,
        Side3D.Front => Axis.Z,
        _ => 0,
    };

    /// <summary>The side of the strictly largest component by its sign; None on a tie or for zero.</summary>
    public static Side3D FromDir(Vector3 dir)
    {
        // Only magnitudes are compared here; the sign picks the side afterwards. (1, −3, 2) has y
        // as its largest component, and y is negative, so the result is Bottom.
        var (ax, ay, az) = (MathF.Abs(dir.x), MathF.Abs(dir.y), MathF.Abs(dir.z));
        if (ax > ay && ax > az)
        {
            return dir.x > 0f ? Side3D.Right : Side3D.Left;
        }
        if (ay > ax && ay > az)
        {
            return dir.y > 0f ? Side3D.Top : Side3D.Bottom;
        }
        if (az > ax && az > ay)
        {
            return dir.z > 0f ? Side3D.Front : Side3D.Back;
        }
        return Side3D.None;
    }

    /// <summary>
    /// Matches whole unit vectors only: (0, 0, −1) gives Back, but (0, 0, −2) gives None. Use
    /// FromDir for other lengths.
    /// </summary>
    public static Side3D FromDirExact(Vector3Int dir) => AllSides.FirstOrDefault(s => Dir(s) == dir, Side3D.None);

    /// <summary>
    /// Tests one side on its own, so several sides can accept the same direction: with an angle of
    /// 60, (1, 1, 0) matches both Right and Top, where FromDir sees a tie and gives None.
    /// </summary>
    public static bool IsDir(this Side3D side, Vector3 dir, float angle = 45f) => Vector3.Angle(Dir(side), dir) <= angle;

    /// <summary>
    /// Keeps Dir(Flip(s)) equal to −Dir(s), so a change to one mapping needs the same change in the
    /// other.
    /// </summary>
    public static Side3D Flip(this Side3D s) => s switch
    {
        Side3D.Top => Side3D.Bottom,
        Side3D.Bottom => Side3D.Top,
        Side3D.Right => Side3D.Left,
        Side3D.Left => Side3D.Right,
        Side3D.Front => Side3D.Back,
        Side3D.Back => Side3D.Front,
        _ => Side3D.None,
    };

    /// <summary>Clockwise seen from above: Front → Right → Back → Left; other values unchanged.</summary>
    public static Side3D XZCW(this Side3D s) => s switch
    {
        Side3D.Front => Side3D.Right,
        Side3D.Right => Side3D.Back,
        Side3D.Back => Side3D.Left,
        Side3D.Left => Side3D.Front,
        _ => s,
    };
}
