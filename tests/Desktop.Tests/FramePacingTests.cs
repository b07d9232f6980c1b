/*
 * Checks how FramePacing.Choose picks between a display sync interval and the frame limiter.
 */
namespace Marrowby.Desktop.Tests;

public sealed class FramePacingTests
{
    /// <summary>
    /// 120 / 60 gives interval 2, but 144 / 60 = 2.4 is not whole and needs the limiter. With
    /// target 0 the limiter stays off.
    /// </summary>
    [Theory]
    [InlineData(60f, 60, 1, false)]
    [InlineData(59.94f, 60, 1, false)]
    [InlineData(120f, 60, 2, false)]
    [InlineData(144f, 60, 0, true)]
    [InlineData(75f, 60, 0, true)]
    [InlineData(0f, 60, 0, true)]
    [InlineData(60f, 30, 2, false)]
    [InlineData(60f, 0, 1, false)]
    [InlineData(0f, 0, 0, false)]
    public void SyncWhenTheDisplayDividesEvenlyAndTheLimiterOtherwise(float refresh, int target, int interval, bool limiter)
        => Assert.Equal(new FramePacing(interval, limiter), FramePacing.Choose(refresh, target));
}
