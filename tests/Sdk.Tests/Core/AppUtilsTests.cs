/*
 * Checks how the build number is derived from the version name, when the result is cached, and
 * that clock seconds are cut off rather than rounded.
 */
namespace Plinth.Tests.Core;

public sealed class AppUtilsTests : SdkWorld
{
    /// <summary>
    /// The 1.7 row with test 4 gives 7 * 1000 + 4 = 7004, while -1 leaves the plain 7; a rejected
    /// name gives 1 and logs an error.
    /// </summary>
    [Theory]
    [InlineData("1.0", -1, 0, true)]
    [InlineData("1.7", -1, 7, true)]
    [InlineData("1.12.3", -1, 12, true)]
    [InlineData("2.3", -1, 3, true)]
    [InlineData("2.3.1", -1, 1, false)]
    [InlineData("3.1.4", -1, 1, false)]
    [InlineData("1", -1, 1, false)]
    [InlineData("1.x", -1, 1, false)]
    [InlineData("1.7", 4, 7004, true)]
    public void VersionCodeRule(string name, int abTest, int code, bool valid)
    {
        Assert.Equal(code, AppUtils.ComputeVersionCode(name, abTest, out var ok));
        Assert.Equal(valid, ok);
        Assert.Equal(!valid, LogLines.Count(Marrowby.Engine.LogLevel.Error) > 0);
    }

    [Fact]
    public void AFailedVersionCodeIsNotCachedButAGoodOneIs()
    {
        Settings.VersionName = "3.1.4";
        Assert.Equal(1, AppUtils.GetAppVersion());
        Assert.Equal(-1, AppUtils.appVersion);
        // The rejected name left appVersion at -1, so this one is parsed afresh; its 9 is then
        // kept even when the name changes to 1.5.
        Settings.VersionName = "1.9";
        Assert.Equal(9, AppUtils.GetAppVersion());
        Settings.VersionName = "1.5";
        Assert.Equal(9, AppUtils.GetAppVersion());
    }

    [Fact]
    public void SecondsTruncate()
    {
        WallOffset = TimeSpan.FromMilliseconds(1999);
        Assert.Equal(SdkWorld.Epoch.ToUnixTimeSeconds() + 1, AppUtils.CurrentTimeSeconds());
    }
}
