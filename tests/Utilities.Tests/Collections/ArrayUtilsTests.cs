/*
 * Checks the array helpers on small grids and lists whose values reveal where each element came
 * from. Grids are indexed [x, y] and filled row by row, so element i of a flat array lands at x =
 * i % width, y = i / width. Further tests cover scaling about a pivot, moving one list element,
 * the shared list cache and cross products.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Collections;

public class ArrayUtilsTests
{
    [Fact]
    public void FlatArraysAndGridsConvertRowMajorAndReuseFittingTargets()
    {
        var grid = ArrayUtils.To2D(["a", "b", "c", "d", "e"], 2);
        // Five items at width 2 need three rows, and the last slot of the third row keeps its
        // default.
        Assert.Equal((2, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal(("b", "c", "e"), (grid[1, 0], grid[0, 1], grid[0, 2]));
        Assert.Null(grid[1, 2]);

        var target = new string[2, 3];
        for (var x = 0; x < 2; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                target[x, y] = "z";
            }
        }
        Assert.Same(target, ArrayUtils.To2D(["a", "b", "c", "d", "e"], 2, target));
        // A reused target is not cleared, so a slot past the end of the source keeps its old
        // value.
        Assert.Equal("z", target[1, 2]);
        // Two items at width 2 need a 2 x 1 grid; the 2 x 3 target does not fit, so a new array is
        // returned.
        Assert.NotSame(target, ArrayUtils.To2D(["a", "b"], 2, target));

        int[] flat = [1, 2, 3, 4, 5, 6];
        Assert.Equal(flat, ArrayUtils.To1D(ArrayUtils.To2D(flat, 2)));
        Assert.Equal(flat, ArrayUtils.To1D(ArrayUtils.To2D((ReadOnlySpan<int>)flat, 3)));
        var converted = ArrayUtils.Convert(new int[3, 2], v => v + 1);
        Assert.Equal(1, converted[2, 1]);
        // Without a converter the result holds default values, not copies of the source's fives.
        Assert.Equal(0, ArrayUtils.Convert<int, int>(new int[3, 2] { { 5, 5 }, { 5, 5 }, { 5, 5 } })[1, 1]);
        Assert.Equal((0, 0), (ArrayUtils.To2D(Array.Empty<int>(), 0).GetLength(0), 0));
        // Width 0 is accepted only for an empty source.
        Assert.ThrowsAny<Exception>(() => ArrayUtils.To2D(flat, 0));
    }

    /// <summary>
    /// The expected columns fit reading source column 2 + (x - 2) / scale, cut toward zero. At 0.8,
    /// column 0 reads -0.5, cut to 0, and column 1 reads 0.75, also 0. At 0.5, columns 0 and 3 read
    /// -2 and 4, outside the source, so they get the default.
    /// </summary>
    [Theory]
    [InlineData(2f, "1122")]
    [InlineData(0.5f, "_02_")]
    [InlineData(0.8f, "0023")]
    public void ContentScalesAboutThePivot(float scale, string columns)
    {
        var source = new int[4, 4];
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 4; y++)
            {
                source[x, y] = x;
            }
        }
        var scaled = ArrayUtils.Scale2DContent(source, scale, defaultVal: -1);
        // Row 2 is the pivot row and maps to itself at any of these scales, so just the columns
        // vary.
        Assert.Equal(columns, string.Concat(Enumerable.Range(0, 4).Select(x => scaled[x, 2] < 0 ? "_" : scaled[x, 2].ToString())));
    }

    [Fact]
    public void RectangleSelectionsWalkTheArea()
    {
        var list = Enumerable.Range(0, 16).ToList();
        // Index y * 4 + x over x and y from 1 to 2 gives 5, 6, 9, 10.
        Assert.Equal([5, 6, 9, 10], ArrayUtils.RectIntSelect1D(list, 4, new RectInt(1, 1, 2, 2)));
        var grid = ArrayUtils.To2D(list.ToArray(), 4);
        Assert.Equal([5, 6, 9, 10], ArrayUtils.RectIntSelect1D(grid, 0, new RectInt(1, 1, 2, 2)));
        Assert.Equal(9, ArrayUtils.RectIntSelect2D(list, 4, new RectInt(1, 1, 2, 2))[0, 1]);
        Assert.Equal(10, ArrayUtils.RectIntSelect2D(grid, new RectInt(1, 1, 2, 2))[1, 1]);
        Assert.Throws<IndexOutOfRangeException>(() => ArrayUtils.RectIntSelect2D(grid, new RectInt(3, 3, 2, 2)));
    }

    /// <summary>
    /// newIndex is the element's position after the move, so a from 0 to 2 gives bcad. A target
    /// equal to the count also means the end. Beyond that the move is refused unless clamped, and a
    /// move to the same place returns false.
    /// </summary>
    [Theory]
    [InlineData(1, 4, false, "acdb")]
    [InlineData(1, 3, false, "acdb")]
    [InlineData(1, 5, false, null)]
    [InlineData(1, 5, true, "acdb")]
    [InlineData(1, -1, true, "bacd")]
    [InlineData(1, 1, true, null)]
    [InlineData(4, 0, false, null)]
    [InlineData(0, 2, false, "bcad")]
    [InlineData(3, 1, false, "adbc")]
    public void ShiftMovesOneElement(int index, int newIndex, bool clamped, string? expected)
    {
        var list = "abcd".ToList();
        Assert.Equal(expected is not null, ArrayUtils.Shift(list, index, newIndex, clamped));
        Assert.Equal(expected ?? "abcd", string.Concat(list));
    }

    [Fact]
    public void CachedListsAreSharedPerKeyAndElementType()
    {
        var first = ArrayUtils.ToCachedList([1, 2], 5);
        Assert.Same(first, ArrayUtils.ToCachedList([3], 5));
        // The second call refilled the very list that the first caller still holds, so a result is
        // valid only until the key is used again.
        Assert.Equal([3], first);
        // The list is emptied before the source is read, so passing it as its own source loses the
        // content.
        Assert.Empty(ArrayUtils.ToCachedList(first, 5));

        // Using key 5 for strings displaces the list of ints, so the next int call gets a new one.
        ArrayUtils.ToCachedList(["t"], 5);
        var again = ArrayUtils.ToCachedList([4], 5);
        Assert.NotSame(first, again);
    }

    [Fact]
    public void CrossProducts()
    {
        var product = ArrayUtils.Permutations<object>([new object[] { 1, 2 }, new object[] { "x", "y" }]).Select(l => string.Concat(l));
        // The last source varies fastest and its item comes first in each result.
        Assert.Equal(["x1", "y1", "x2", "y2"], product);
        // No sources give one empty result, while a single empty source among others gives none.
        Assert.Equal([[]], ArrayUtils.Permutations<int>([]));
        Assert.Empty(ArrayUtils.Permutations<int>([new[] { 1, 2 }, Array.Empty<int>()]));
        // 21 is left out because it is 12 in another order.
        Assert.Equal(["11", "12", "22"], ArrayUtils.Combinations<int>([new[] { 1, 2 }, new[] { 1, 2 }]).Select(l => string.Concat(l)));
        Assert.Equal(["2", "1"], ArrayUtils.Combinations<int>([new[] { 2, 1 }]).Select(l => string.Concat(l)));

        var items = new[] { 1, 2 };
        var lazy = ArrayUtils.ParamsEnumerable(items);
        // The sequence reads the array only when walked, so it sees this change.
        items[0] = 7;
        Assert.Equal([7, 2], lazy);
        using var cursor = new List<int> { 1, 2, 3 }.GetEnumerator();
        cursor.MoveNext();
        // Only items after the cursor's current position are collected, so the 1 already passed is
        // missing.
        Assert.Equal([2, 3], ArrayUtils.ToList(cursor));
    }
}
