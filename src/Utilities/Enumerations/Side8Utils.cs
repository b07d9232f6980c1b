using Marrowby.Engine;

namespace Tessel;

/// <summary>Directions and turns of the eight <see cref="Side8"/> values, clockwise from the top.</summary>
public static class Side8Utils
{
    private const float MatchDegrees = 22.5f;

    public static readonly Side8[] AllSides = [Side8.Top, Side8.TopRight, Side8.Right, Side8.BottomRight, Side8.Bottom, Side8.BottomLeft, Side8.Left, Side8.TopLeft];

    public static bool Contains(this Side8 a, Side8 b) => ((int)a & (int)b) != 0;

    public static Vector2Int Dir(this Side8 side) => side switch
    {
        Side8.Top => new Vector2Int(0, 1),
        Side8.TopRight => new Vector2Int(1, 1),
        Side8.Right => new Vector2Int(1, 0),
        Side8.BottomRight => new Vector2Int(1, -1),
        Side8.Bottom => new Vector2Int(0, -1),
        Side8.BottomLeft => new Vector2Int(-1, -1),
        Side8.Left => new Vector2Int(-1, 0),
        Side8.TopLeft => new Vector2Int(-1, 1),
        _ => Vector2Int.Zero,
    };

    /// <summary>The first side within 22.5 degrees of the direction; the zero vector counts as angle 0, so it gives Top.</summary>
    public static Side8 FromDir(Vector2Int dir)
        => AllSides.FirstOrDefault(s => Vector2.Angle(Dir(s), dir) <= MatchDegrees, Side8.None);

    public static Side8 CW(this Side8 s) => Turn(s, 1);

    public static Side8 CCW(this Side8 s) => Turn(s, -1);

    private static Side8 Turn(Side8 s, int step)
    {
        var i = Array.IndexOf(AllSides, s);
        return i < 0 ? Side8.None : AllSides[MathUtils.Repeat(i + step, AllSides.Length)];
    }
}
