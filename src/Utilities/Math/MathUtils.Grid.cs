using Marrowby.Engine;

namespace Tessel;

public static partial class MathUtils
{
    public static int CoordsToIndex(int x, int y, int w) => x + y * w;

    public static int CoordsToIndex(Vector2Int v, int w) => v.x + v.y * w;

    /// <summary>Truncating division, so x keeps the sign of i; width 0 gives (i, 0).</summary>
    public static Vector2Int IndexToCoords(int i, int w) => w == 0 ? new Vector2Int(i, 0) : new Vector2Int(i - i / w * w, i / w);

    /// <summary>Coordinates carried from one grid size to another, each component rounded by <paramref name="toIntType"/>.</summary>
    public static Vector2Int ScaleCoords(Vector2Int coords, Vector2Int sizeFrom, Vector2Int sizeTo, ToIntType toIntType)
    {
        if (sizeFrom == sizeTo)
        {
            return coords;
        }
        return new Vector2Int(
            toIntType.ToInt(unchecked(sizeTo.x * coords.x) / (float)sizeFrom.x),
            toIntType.ToInt(unchecked(sizeTo.y * coords.y) / (float)sizeFrom.y));
    }

    public static int ScaleIndex(int i, Vector2Int sizeFrom, Vector2Int sizeTo, ToIntType toIntType)
        => CoordsToIndex(ScaleCoords(IndexToCoords(i, sizeFrom.x), sizeFrom, sizeTo, toIntType), sizeTo.x);

    /// <summary>Per cell of the area, column by column: (source index, index within the area).</summary>
    public static void Recoords1D1D(int width, RectInt area, Action<int, int>? action)
    {
        if (action is not null)
        {
            WalkArea(area, (x, y, gx, gy) => action(gx + width * gy, x + y * area.width));
        }
    }

    /// <summary>Per cell of the area, column by column: (source index, x, y).</summary>
    public static void Recoords1D2D(int width, RectInt area, Action<int, int, int>? action)
    {
        if (action is not null)
        {
            WalkArea(area, (x, y, gx, gy) => action(gx + width * gy, x, y));
        }
    }

    /// <summary>Per cell of the area, column by column: (X, Y, x, y) with X, Y in the large grid.</summary>
    public static void Recoords2D2D(RectInt area, Action<int, int, int, int>? action)
    {
        if (action is not null)
        {
            WalkArea(area, (x, y, gx, gy) => action(gx, gy, x, y));
        }
    }

    /// <summary>Per cell of the area, column by column: (X, Y, index within the area).</summary>
    public static void Recoords2D1D(RectInt area, Action<int, int, int>? action)
    {
        if (action is not null)
        {
            WalkArea(area, (x, y, gx, gy) => action(gx, gy, x + y * area.width));
        }
    }

    private static void WalkArea(RectInt area, Action<int, int, int, int> visit)
    {
        var min = area.Min;
        for (var x = 0; x < area.width; x++)
        {
            for (var y = 0; y < area.height; y++)
            {
                visit(x, y, min.x + x, min.y + y);
            }
        }
    }
}
