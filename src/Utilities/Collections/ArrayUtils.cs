using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Flat arrays and [x, y] grids (row-major: cell (x, y) is index x + y × width), rectangle selections,
/// moving a list element, shared reusable lists under integer keys, and cross products of sequences.
/// Optional <c>nonAlloc</c> targets are filled and returned when their size fits.
/// </summary>
public static partial class ArrayUtils
{
    public static T[,] To2D<T>(T[] arr, int width, T[,]? nonAlloc = null) => To2D(arr, width, static x => x, nonAlloc);

    public static T[,] To2D<K, T>(K[] arr, int width, Func<K, T> convert, T[,]? nonAlloc = null)
    {
        var grid = Grid2D(arr.Length, width, nonAlloc);
        for (var i = 0; i < arr.Length; i++)
        {
            grid[i % width, i / width] = convert(arr[i]);
        }
        return grid;
    }

    /// <summary>The buffer form: a fixed-length run of unmanaged elements read like a flat array.</summary>
    public static T[,] To2D<T>(ReadOnlySpan<T> arr, int width, T[,]? nonAlloc = null)
    {
        var grid = Grid2D(arr.Length, width, nonAlloc);
        for (var i = 0; i < arr.Length; i++)
        {
            grid[i % width, i / width] = arr[i];
        }
        return grid;
    }

    public static T[,] To2D<K, T>(ReadOnlySpan<K> arr, int width, Func<K, T> convert, T[,]? nonAlloc = null)
    {
        var grid = Grid2D(arr.Length, width, nonAlloc);
        for (var i = 0; i < arr.Length; i++)
        {
            grid[i % width, i / width] = convert(arr[i]);
        }
        return grid;
    }

    public static T[] To1D<T>(T[,] arr2, T[]? nonAlloc = null) => To1D(arr2, static x => x, nonAlloc);

    public static T[] To1D<K, T>(K[,] arr2, Func<K, T> convert, T[]? nonAlloc = null)
    {
        var width = arr2.GetLength(0);
        var height = arr2.GetLength(1);
        var flat = nonAlloc is not null && nonAlloc.Length == width * height ? nonAlloc : new T[width * height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                flat[x + y * width] = convert(arr2[x, y]);
            }
        }
        return flat;
    }

    /// <summary>Every cell converted; the default value of K everywhere without a conversion.</summary>
    public static K[,] Convert<T, K>(T[,] arr, Func<T, K>? conversion = null, K[,]? nonAlloc = null)
    {
        var width = arr.GetLength(0);
        var height = arr.GetLength(1);
        var grid = nonAlloc is not null && nonAlloc.GetLength(0) == width && nonAlloc.GetLength(1) == height ? nonAlloc : new K[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                grid[x, y] = conversion is null ? default! : conversion(arr[x, y]);
            }
        }
        return grid;
    }

    /// <summary>The grid's content scaled about a normalised pivot; cells that read outside the source get <paramref name="defaultVal"/>.</summary>
    public static T[,] Scale2DContent<T>(T[,] arr, float scale, Vector2? normPivot = null, T defaultVal = default!, T[,]? nonAlloc = null)
    {
        var w = arr.GetLength(0);
        var h = arr.GetLength(1);
        var pivot = normPivot ?? new Vector2(0.5f, 0.5f);
        var px = pivot.x * w;
        var py = pivot.y * h;
        var target = nonAlloc ?? new T[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var sx = (int)(px + (x - px) / scale);
                var sy = (int)(py + (y - py) / scale);
                target[x, y] = sx >= 0 && sx < w && sy >= 0 && sy < h ? arr[sx, sy] : defaultVal;
            }
        }
        return target;
    }

    private static T[,] Grid2D<T>(int length, int width, T[,]? nonAlloc)
    {
        var height = (int)MathF.Ceiling(length / (float)width);
        if (width < 1 && length == 0)
        {
            return nonAlloc is not null && nonAlloc.Length == 0 ? nonAlloc : new T[0, 0];
        }
        if (width < 1)
        {
            throw new OverflowException($"A grid row width of {width} cannot hold {length} elements.");
        }
        return nonAlloc is not null && nonAlloc.GetLength(0) == width && nonAlloc.GetLength(1) == height ? nonAlloc : new T[width, height];
    }
}
