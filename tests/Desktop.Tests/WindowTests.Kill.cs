using System.Diagnostics;
using System.Globalization;
using Marrowby.Engine;
using static _Marrowby.Scripts.Player.PlayerProfile;

namespace Marrowby.Desktop.Tests;

public sealed partial class WindowTests
{
    // The debug panel's corner button and its first row ("HackCandy", 200 candy a click), in the pixels
    // of a 1280 by 720 screen, where the panel's layout units are pixels.
    private const int CornerX = 60;
    private const int CornerY = 30;
    private const int RowX = 150;
    private const int RowY = 88;
    private const int CandyPerClick = 200;

    // How long a click on the corner button may take to show, before it is taken as lost.
    private static readonly TimeSpan ClickAnswerTimeout = TimeSpan.FromSeconds(6);

    /// <summary>
    /// The game is killed outright at a random moment while candy is being earned, again and again on
    /// one data folder. Every time the stored progress loads, holds no candy that was never earned, and
    /// lacks at most what was earned in the last second. MARROWBY_KILL_RUNS sets the number of kills.
    /// </summary>
    [SkippableFact]
    public void KilledWhileEarningTheGameKeepsAllButTheLastSecond()
    {
        var missing = VirtualScreen.MissingTools();
        Skip.If(missing.Count > 0, $"Window tests need {string.Join(", ", missing)} on the path (Debian packages xvfb, xdotool and x11-apps); ./test.sh installs them when it runs as root.");
        var runs = int.TryParse(Environment.GetEnvironmentVariable("MARROWBY_KILL_RUNS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 3;
        var random = new Random(20261229);
        using var screen = VirtualScreen.Start();

        for (var run = 0; run < runs; run++)
        {
            var before = StoredCandy();
            using var game = GameProcess.Start($"--debug --data-dir \"{DataDirectory}\"", new Dictionary<string, string?>
            {
                ["DISPLAY"] = screen.Display,
                ["WAYLAND_DISPLAY"] = null,
            });
            OpenDebugList(screen, game, $"run {run + 1}");

            var earnFor = TimeSpan.FromSeconds(1.2 + (random.NextDouble() * 3.0));
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < earnFor)
            {
                screen.Tool("xdotool", $"mousemove {RowX} {RowY} click 1");
                Thread.Sleep(random.Next(120, 220));
            }
            var killedAt = Stopwatch.GetTimestamp();
            game.Kill();

            // The game says when it took each click; that moment, not the click's, starts its second.
            var taken = game.TimedLines.Where(static l => l.Line.Contains("Debug option: HackCandy", StringComparison.Ordinal)).Select(static l => l.At).ToList();
            var settled = taken.Count(at => Stopwatch.GetElapsedTime(at, killedAt) > TimeSpan.FromSeconds(1));
            var after = StoredCandy();
            Assert.True(after <= before + (CandyPerClick * taken.Count), $"Run {run + 1}: {after} candy stored after {taken.Count} clicks from {before}.");
            var ages = string.Join(", ", taken.Select(at => Stopwatch.GetElapsedTime(at, killedAt).TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture)));
            Assert.True(after >= before + (CandyPerClick * settled), $"Run {run + 1}: only {after} candy stored; {settled} clicks from {before} were taken more than a second before the kill (ages in seconds: {ages}).");
        }
        Assert.True(StoredCandy() > 0, "No candy was earned at all.");
        Assert.Empty(Directory.GetFiles(DataDirectory, "*" + SafeFile.SetAsideMarker + "*"));
    }

    /// <summary>
    /// Opens the debug list with the corner button, once the game answers it. The game may be busy building
    /// its levels and take a click late, so each click gets time to show before the next: two clicks taken in
    /// one stretch would open the list and shut it again.
    /// </summary>
    private static void OpenDebugList(VirtualScreen screen, GameProcess game, string what)
    {
        static bool Orange((float R, float G, float B) c) => c.R > 200f && c.G is > 100f and < 190f && c.B < 110f;
        var clock = Stopwatch.StartNew();
        var listOpen = false;
        while (!listOpen)
        {
            Assert.True(clock.Elapsed < StartTimeout, $"The debug list never opened ({what}).\n{game.Errors}");
            screen.Tool("xdotool", $"mousemove {CornerX} {CornerY} click 1");
            var answer = Stopwatch.StartNew();
            while (!(listOpen = Orange(screen.Screenshot().Average(RowX - 110, RowY - 12, 60, 10))) && answer.Elapsed < ClickAnswerTimeout)
            {
                Thread.Sleep(200);
            }
        }
    }

    /// <summary>The candy the stored settings hold, read the way the game reads them at start.</summary>
    private int StoredCandy()
    {
        using var world = new World(new WorldSetup().With(new DataFolder(DataDirectory)));
        using var _ = world.Enter();
        return StoredSettings.GetInt(PlayerProfileParameters.CandyAmount, 0);
    }
}
