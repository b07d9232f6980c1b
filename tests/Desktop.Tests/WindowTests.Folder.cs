namespace Marrowby.Desktop.Tests;

public sealed partial class WindowTests
{
    /// <summary>
    /// A second copy on a data folder in use says so in one sentence and stops with its own status, and the
    /// first copy and its files go on untouched. A copy that was killed holds the folder no longer.
    /// </summary>
    [SkippableFact]
    public void ASecondCopyOnAFolderInUseSaysSoAndAKilledCopyBlocksNoOne()
    {
        var missing = VirtualScreen.MissingTools();
        Skip.If(missing.Count > 0, $"Window tests need {string.Join(", ", missing)} on the path (Debian packages xvfb, xdotool and x11-apps); ./test.sh installs them when it runs as root.");
        using var screen = VirtualScreen.Start();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["WAYLAND_DISPLAY"] = null };
        var arguments = $"--scene Demo --data-dir \"{DataDirectory}\"";
        using (var first = GameProcess.Start(arguments, environment))
        {
            first.WaitForLine("Demo ready:", StartTimeout);
            var files = Snapshot();
            using var second = GameProcess.Start(arguments, environment);
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)), "The second copy did not stop.");
            Assert.Equal(DesktopApp.ExitFolderInUse, second.ExitCode);
            var said = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Another copy of Marrowby is already using the data folder ", said, StringComparison.Ordinal);
            Assert.False(first.HasExited);
            Assert.Equal(files, Snapshot());
            first.Kill();
        }
        using var next = GameProcess.Start(arguments, environment);
        next.WaitForLine("Demo ready:", StartTimeout);
        next.Terminate();
        Assert.True(next.WaitForExit(TimeSpan.FromSeconds(20)), "The game did not close when asked.");
        Assert.Equal(0, next.ExitCode);
    }

    /// <summary>
    /// Every way a desktop or a terminal asks a program to stop closes the game as its close button does, so
    /// the stored settings get their last flush and the status is 0.
    /// </summary>
    [SkippableTheory]
    [InlineData(Signals.HangUp)]
    [InlineData(Signals.Quit)]
    [InlineData(Signals.Interrupt)]
    public void EachStopSignalClosesTheGameThroughItsLastFlush(int signal)
    {
        var missing = VirtualScreen.MissingTools();
        Skip.If(missing.Count > 0, $"Window tests need {string.Join(", ", missing)} on the path (Debian packages xvfb, xdotool and x11-apps); ./test.sh installs them when it runs as root.");
        using var screen = VirtualScreen.Start();
        using var game = GameProcess.Start($"--scene Demo --data-dir \"{DataDirectory}\"", new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
        });
        game.WaitForLine("Demo ready:", StartTimeout);
        game.Signal(signal);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "The game did not close when asked.");
        Assert.Equal(0, game.ExitCode);
    }

    // The lock file is held shut by the first copy; every other file is compared byte for byte.
    private Dictionary<string, string> Snapshot()
        => Directory.GetFiles(DataDirectory, "*", SearchOption.AllDirectories)
            .Where(static f => Path.GetFileName(f) != Engine.DataFolderLock.FileName)
            .ToDictionary(static f => f, static f => Convert.ToHexString(File.ReadAllBytes(f)), StringComparer.Ordinal);
}
