/*
 * Compares the grid cells of plain and anti-aliased lines with hand-written lists. Cells flattens
 * a result to text, so the order of the cells is checked along with their positions.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Generators;

public class BresenhamTests
{
    private static string Cells(IEnumerable<Vector2Int> cells) => string.Join(" ", cells.Select(c => $"{c.x},{c.y}"));

    [Theory]
    [InlineData(0, 0, 3, 1, "0,0 1,0 2,1 3,1")]
    [InlineData(3, 1, 0, 0, "3,1 2,1 1,0 0,0")]
    [InlineData(0, 0, 2, 2, "0,0 1,1 2,2")]
    [InlineData(0, 0, 0, 3, "0,0 0,1 0,2 0,3")]
    [InlineData(4, 4, 4, 4, "4,4")]
    public void PlainLines(int x0, int y0, int x1, int y1, string expected)
        => Assert.Equal(expected, Cells(Bresenham.SegmentCoordinates(new Vector2Int(x0, y0), new Vector2Int(x1, y1))));

    /// <summary>
    /// The shallow line adds 1,1 and 2,0, the cells it partly covers; straight and exactly diagonal
    /// lines gain none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 1, "0,0 1,0 1,1 2,0 2,1 3,1")]
    [InlineData(0, 0, 0, 3, "0,0 0,1 0,2 0,3")]
    [InlineData(0, 0, 2, 2, "0,0 1,1 2,2")]
    [InlineData(4, 4, 4, 4, "4,4")]
    public void AntiAliasedLines(int x0, int y0, int x1, int y1, string expected)
        => Assert.Equal(expected, Cells(Bresenham.SegmentCoordinatesAA(new Vector2Int(x0, y0), new Vector2Int(x1, y1))));
}
