/*
 * Checks how a rectangle is cut into weighted cells along one direction, and that weights without
 * a positive total are refused.
 */
namespace Tessel.Tests.Layout;

public sealed class RectSplitterTests
{
    [Fact]
    public void CellsShareWhatTheSpacingLeavesByWeight()
    {
        // Two gaps of 10 leave 300 of the 320, so each cell is 100 wide and starts 110 after the
        // previous one.
        var across = new RectSplitter(3, 10f).Split(new Rect(0f, 0f, 320f, 50f));
        Assert.Equal([new Rect(0f, 0f, 100f, 50f), new Rect(110f, 0f, 100f, 50f), new Rect(220f, 0f, 100f, 50f)], across);

        // Weights 1 and 3 divide the height of 100 into 25 and 75, while x and width are taken
        // over unchanged.
        var down = new RectSplitter(0f, [1f, 3f]) { direction = RectSplitter.Direction.Vertical }.Split(new Rect(5f, 0f, 10f, 100f));
        Assert.Equal([new Rect(5f, 0f, 10f, 25f), new Rect(5f, 25f, 10f, 75f)], down);

        // A single cell has no gap beside it, so the spacing of 99 has no effect.
        Assert.Equal([new Rect(0f, 0f, 40f, 8f)], new RectSplitter(1, 99f).Split(new Rect(0f, 0f, 40f, 8f)));
    }

    [Fact]
    public void WeightsSummingToZeroFail()
    {
        // The weights 1 and -1 cancel out, and zero cells in the second case also total zero, so
        // neither leaves anything to divide by.
        var error = Assert.Throws<DivideByZeroException>(() => new RectSplitter(0f, [1f, -1f]).Split(new Rect(0f, 0f, 1f, 1f)));
        Assert.Equal("RectSplitter total weight equal zero! BAD!", error.Message);
        Assert.Throws<DivideByZeroException>(() => new RectSplitter(0, 1f).Split(new Rect(0f, 0f, 1f, 1f)));
    }
}
