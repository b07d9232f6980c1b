/*
 * Converts between the four sides of a rectangle and unit vectors with y up, and steps from one
 * side to another. FromDir accepts vectors of any length, and passing its result to Dir gives the
 * unit vector along the dominant axis. CW and CCW undo each other, and two steps of either equal
 * Flip. None stays None throughout.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Directions and turns of a rectangle's <see cref="Side"/>.</summary>
public static class SideUtils
{
    public static readonly Side[] AllSides = [Side.Top, Side.Right, Side.Bottom, Side.Left];

    public static bool Contains(this Side a, Side b) => ((int)a & (int)b) != 0;

    public static Vector2Int Dir(this Side side) => side switch
    {
        Side.Top => new Vector2Int(0, 1),
        Side.Right => new Vector2Int(1, 0),
        Side.Bottom => new Vector2Int(0, -1),
        Side.Left => new Vector2Int(-1, 0),
        _ => Vector2Int.Zero,
    };

    public static Side FromDir(Vector2 dir)
    {
        var ax = MathF.Abs(dir.x);
        var ay = MathF.Abs(dir.y);
        // The longer component decides and its sign picks the side: (−3, 2) gives Left.
        if (ax > ay)
        {
            return dir.x > 0f ? Side.Right : Side.Left;
        }
        if (ay > ax)
        {
            return dir.y > 0f ? Side.Top : Side.Bottom;
        }
        // Reached when neither component is longer, as for (2, −2) or the zero vector.
        return Side.None;
    }

    /// <summary>Top → Left → Bottom → Right → Top.</summary>
    public static Side CW(this Side s) => s switch
    {
        Side.Top => Side.Left,
        Side.Right => Side.Top,
        Side.Bottom => Side.Right,
        Side.Left => Side.Bottom,
        _ => Side.None,
    };

    /// <summary>Top → Right → Bottom → Left → Top.</summary>
    public static Side CCW(this Side s) => s switch
    {
        Side.Top => Side.Right,
        Side.Right => Side.Bottom,
        Side.Bottom => Side.Left,
        Side.Left => Side.Top,
        _ => Side.None,
    };

    public static Side Flip(this Side s) => s switch
    {
        Side.Top => Side.Bottom,
        Side.Bottom => Side.Top,
        Side.Right => Side.Left,
        Side.Left => Side.Right,
        _ => Side.None,
    };
}
