/*
 * Checks a value with an upper limit that announces changes through events. A listener collects
 * what is announced, which the tests compare with what was stored, because the two can differ.
 */
using _Marrowby.Scripts.Supported;

namespace Marrowby.Views.Tests.Numbers;

public sealed class LimitNumberTests
{
    [Fact]
    public void AValueAboveTheMaximumIsNotStoredButStillAnnounced()
    {
        ILimitNumber number = new LimitNumber(0, 10);
        var heard = new List<double>();
        number.OnValueChanged += heard.Add;

        number.InvokeOnValueChanged(10);
        number.InvokeOnValueChanged(11);
        // Each call is announced, but only 10 is stored: 11 exceeds the maximum, and NaN compares
        // false with everything. The limit itself is allowed.
        number.InvokeOnValueChanged(double.NaN);

        Assert.Equal(10, number.Value);
        Assert.Equal(3, heard.Count);
        Assert.Equal(11, heard[1]);
        Assert.Equal(1, number.Progress);
    }

    [Fact]
    public void ANewMaximumIsAlwaysStoredAndLeavesTheValue()
    {
        ILimitNumber number = new LimitNumber(5, 10);
        var heard = new List<double>();
        number.OnMaxValueChanged += heard.Add;

        // Lowering the maximum below the value does not pull the value down, so progress becomes 5
        // / 2 = 2.5.
        number.InvokeOnMaxValueChanged(2);

        Assert.Equal(2, number.MaxValue);
        Assert.Equal(5, number.Value);
        Assert.Equal(2.5, number.Progress);
        Assert.Equal([2d], heard);
    }

    /// <summary>
    /// A maximum of 0 gives 0 instead of dividing by zero; negative values give negative progress.
    /// </summary>
    [Theory]
    [InlineData(3d, 0d, 0d)]
    [InlineData(-2d, 4d, -0.5d)]
    [InlineData(1d, 4d, 0.25d)]
    public void ProgressIsTheUnclampedRatio(double value, double max, double expected)
        => Assert.Equal(expected, ((ILimitNumber)new LimitNumber(value, max)).Progress);

    [Fact]
    public void WithoutListenersAChangeIsStillStored()
    {
        var number = new LimitNumber(1, 5);
        number.InvokeOnValueChanged(4);
        Assert.Equal(4, number.Value);
    }
}
