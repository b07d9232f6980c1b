/*
 * Runs the desktop command line with a launch callback that records its options instead of
 * starting a game. Run returns the exit code, those options and both text streams, and the tests
 * check parsing, defaults, rejected input and help through it.
 */
namespace Marrowby.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Options stay null unless the callback is reached, so null proves that nothing was launched.
    /// The callback returns 0, which is the code expected after a launch.
    /// </summary>
    private static (int Code, DesktopOptions? Options, string Output, string Error) Run(params string[] args)
    {
        DesktopOptions? seen = null;
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = DesktopCommandLine.Run(args, options =>
        {
            seen = options;
            return 0;
        }, output, error);
        return (code, seen, output.ToString(), error.ToString());
    }

    [Fact]
    public void OptionsReachTheGame()
    {
        var (code, options, _, _) = Run("--data-dir", "saves", "--seed", "42", "--debug", "--scene", "Demo");
        Assert.Equal(0, code);
        // A relative data folder must arrive as a full path, resolved against the current
        // directory.
        Assert.Equal(new DesktopOptions(Path.GetFullPath("saves"), 42, true, "Demo"), options);
        var defaults = Run().Options!;
        Assert.NotEqual(defaults.Seed, Run().Options!.Seed); // each launch draws its own
        Assert.False(defaults.Debug);
        Assert.Null(defaults.Scene);
        Assert.EndsWith(Marrowby.Engine.DataFolder.ApplicationName, defaults.DataDirectory, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--seed", "many")]
    [InlineData("stray")]
    public void UnknownOrBadOptionsPrintUsageAndFail(params string[] args)
    {
        var (code, options, output, error) = Run(args);
        Assert.NotEqual(0, code);
        Assert.Null(options);
        // Usage may go to either stream, so both are searched.
        Assert.Contains("--data-dir", output + error, StringComparison.Ordinal);
    }

    [Fact]
    public void HelpPrintsUsageWithoutStarting()
    {
        var (code, options, output, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Null(options);
        foreach (var option in new[] { "--data-dir", "--seed", "--debug", "--scene" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }
}
