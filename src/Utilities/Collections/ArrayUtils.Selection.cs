using Marrowby.Engine;

namespace Tessel;

public static partial class ArrayUtils
{
    /// <summary>The area of a flat source of row width <paramref name="width"/>, flattened row by row.</summary>
    public static T[] RectIntSelect1D<T>(IList<T> list, int width, RectInt area)
    {
        var result = new T[area.width * area.height];
        MathUtils.Recoords1D1D(width, area, (source, index) => result[index] = list[source]);
        return result;
    }

    /// <summary>The area of a grid, flattened row by row; <paramref name="width"/> is not used.</summary>
    public static T[] RectIntSelect1D<T>(T[,] grid, int width, RectInt area)
    {
        _ = width;
        var result = new T[area.width * area.height];
        MathUtils.Recoords2D1D(area, (gx, gy, index) => result[index] = grid[gx, gy]);
        return result;
    }

    public static T[,] RectIntSelect2D<T>(IList<T> list, int width, RectInt area)
    {
        var result = new T[area.width, area.height];
        MathUtils.Recoords1D2D(width, area, (source, x, y) => result[x, y] = list[source]);
        return result;
    }

    public static T[,] RectIntSelect2D<T>(T[,] grid, RectInt area)
    {
        var result = new T[area.width, area.height];
        MathUtils.Recoords2D2D(area, (gx, gy, x, y) => result[x, y] = grid[gx, gy]);
        return result;
    }

    /// <summary>Moves the element at <paramref name="index"/> so that it sits at <paramref name="newIndex"/> (count meaning the end); false when nothing changed.</summary>
    public static bool Shift<T>(IList<T> list, int index, int newIndex, bool clamped)
    {
        var count = list.Count;
        if (index < 0 || index >= count)
        {
            return false;
        }
        if (clamped)
        {
            newIndex = Math.Clamp(newIndex, 0, count - 1);
        }
        if (newIndex < 0 || newIndex == index || newIndex > count)
        {
            return false;
        }
        var item = list[index];
        list.RemoveAt(index);
        if (newIndex < list.Count)
        {
            list.Insert(newIndex, item);
        }
        else
        {
            list.Add(item);
        }
        return true;
    }
}
