/*
 * Turns rectangle pivots into coordinates by arithmetic on their numeric values, so the enum must
 * keep its numbering of 1 to 9, row by row from the top. Position feeds NormalizedPosition, which
 * feeds RectPosition. GetSide8 stands apart and maps by name.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Positions of the nine <see cref="RectPivot"/> values.</summary>
public static class RectPivotsExt
{
    public static readonly RectPivot[] AllPivots = [.. Enum.GetValues<RectPivot>().OrderBy(static p => (int)p)];

    /// <summary>x −1, 0, 1 from left to right; y 1, 0, −1 from top to bottom; (0, 0) for unknown values.</summary>
    public static Vector2 Position(this RectPivot pivot)
    {
        var i = (int)pivot - 1;
        if (i < 0 || i > 8)
        {
            return Vector2.Zero;
        }
        // For MidRight (6), i is 5, so x = 5 % 3 - 1 = 1 and y = 1 - 5 / 3 = 0.
        return new Vector2(i % 3 - 1, 1 - i / 3);
    }

    /// <summary>
    /// Shifts −1..1 to 0..1; an unknown pivot has position (0, 0) and so lands on the centre, (0.5,
    /// 0.5).
    /// </summary>
    public static Vector2 NormalizedPosition(this RectPivot pivot) => (Position(pivot) + Vector2.One) * 0.5f;

    public static Vector2 RectPosition(this RectPivot pivot, Rect rect)
    {
        var uv = NormalizedPosition(pivot);
        return new Vector2(rect.XMin + rect.width * uv.x, rect.YMin + rect.height * uv.y);
    }

    /// <summary>
    /// Center has no direction and falls to None together with unknown values.
    /// </summary>
    public static Side8 GetSide8(this RectPivot pivot) => pivot switch
    {
        RectPivot.TopLeft => Side8.TopLeft,
        RectPivot.TopMid => Side8.Top,
        RectPivot.TopRight => Side8.TopRight,
        RectPivot.MidLeft => Side8.Left,
        RectPivot.MidRight => Side8.Right,
        RectPivot.BotLeft => Side8.BottomLeft,
        RectPivot.BotMid => Side8.Bottom,
        RectPivot.BotRight => Side8.BottomRight,
        _ => Side8.None,
    };
}
