namespace Halvard.Tests;

public sealed class UtilsTests : WorldTest
{

    private enum Odd
    {
        A = 0,
        B = 5,
        C = 2,
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(9999L, "9999")]
    [InlineData(10000L, "10K")]
    [InlineData(9999999L, "9999K")]
    [InlineData(10000000L, "10M")]
    [InlineData(12345678L, "12M")]
    [InlineData(-50000L, "-50K")]
    [InlineData(9999999999L, "9B")]
    [InlineData(long.MinValue, "-9223372T")]
    public void WholeNumbersShortenFromTenUnits(long number, string text) => Assert.Equal(text, Utils.NumberToKMB(number));

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-5f, "0")]
    [InlineData(0.5f, "0.5")]
    [InlineData(999f, "999")]
    [InlineData(1234.5f, "1.23K")]
    [InlineData(2.5e30f, "2500EE")]
    public void NumbersWithDotsKeepTwoDecimals(float number, string text) => Assert.Equal(text, Utils.NumberToKMBWithDot(number));

    [Theory]
    [InlineData(370f, 10f)]
    [InlineData(360f, 0f)]
    [InlineData(-10f, 350f)]
    [InlineData(720f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(-360f, 0f)]
    public void AnglesComeIntoOneTurn(float angle, float expected) => Assert.Equal(expected, Utils.Clamp0360(angle), 4);

    [Fact]
    public void VectorsTurnAndPointsOnTheBorderAreInside()
    {
        var turned = Utils.RotateVector2(new Vector2(1f, 0f), 90f);
        Assert.Equal(0f, turned.x, 5);
        Assert.Equal(1f, turned.y, 5);
        var (low, high) = (new Vector2(0f, 0f), new Vector2(2f, 1f));
        Assert.False(Utils.Outside(new Vector2(2f, 1f), low, high));
        Assert.False(Utils.Outside(new Vector2(0f, 0.5f), low, high));
        Assert.True(Utils.Outside(new Vector2(2.01f, 0.5f), low, high));
        Assert.True(Utils.Outside(new Vector2(1f, -0.01f), low, high));
    }

    [Fact]
    public void BytesAreBigEndianAndReadBack()
    {
        var bytes = Utils.GetBytes(0x01020304);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, bytes);
        Assert.Equal(0x01020304, Utils.GetInt(bytes));
        Assert.Equal(new byte[] { 4, 3, 2, 1 }, bytes);
        Assert.Equal(-2, Utils.GetInt(Utils.GetBytes(-2)));
    }

    [Fact]
    public void GaussianDrawsStayInRangeAroundTheMiddle()
    {
        var rand = new Random(7);
        var doubles = Enumerable.Range(0, 2000).Select(_ => Utils.RandomGaussian(0d, 10d, 2d, rand)).ToList();
        Assert.All(doubles, d => Assert.InRange(d, 0d, 10d));
        Assert.InRange(doubles.Average(), 4.7, 5.3);
        var ints = Enumerable.Range(0, 2000).Select(_ => Utils.RandomGaussian(0, 4, 5d, rand)).ToList();
        Assert.All(ints, i => Assert.InRange(i, 0, 3));
        Assert.Contains(3, ints);
        Assert.Throws<ArgumentException>(() => Utils.RandomGaussian(2d, 1d));
    }

    [Fact]
    public void RandomPicksUseTheEnginesSource()
    {
        var list = new List<string> { "a", "b", "c" };
        var picks = Enumerable.Range(0, 200).Select(_ => Utils.GetRandom(list)).ToHashSet();
        Assert.Equal(3, picks.Count);
        Assert.Equal([Odd.A, Odd.C, Odd.B], Enumerable.Range(0, 200).Select(_ => Utils.GetRandom<Odd>()).ToHashSet().Order());
        Assert.ThrowsAny<ArgumentException>(() => Utils.GetRandom(new List<int>()));
    }

    [Fact]
    public void ListsResizeBothWays()
    {
        var list = new List<int> { 1, 2, 3, 4 };
        Utils.Resize(list, 2);
        Assert.Equal([1, 2], list);
        Utils.Resize(list, 5, 9);
        Assert.Equal([1, 2, 9, 9, 9], list);
        Assert.True(Utils.IsNullOrEmpty<int>(null));
        Assert.True(Utils.IsNullOrEmpty(new List<int>()));
        Assert.False(Utils.IsNullOrEmpty(list));
    }

    [Fact]
    public void ChildrenGoAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject("child" + i)).ToList();
        children.ForEach(c => c.Transform.SetParent(parent.Transform));
        Utils.DestroyAllChildren(parent.Transform);
        Assert.Equal(3, parent.Transform.ChildCount);
        World.Step(0.01f);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.All(children, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void LogLinesCarryTheirColour()
    {
        LogUtils.Log("hello");
        LogUtils.LogError("bad", "red");
        Assert.Equal(["<color=#03A9F4>hello</color>", "<color=red>bad</color>"], World.LogMemory!.Entries.Select(e => e.Message));
        Assert.Equal([LogLevel.Info, LogLevel.Error], World.LogMemory!.Entries.Select(e => e.Level));
        Assert.Equal("null", LogUtils.GetString(null));
        Assert.Equal("1, 2, 3", LogUtils.GetString(new[] { 1, 2, 3 }));
    }
}
