/*
 * Checks the running game from outside, by its printed lines, exit status, stored files and screen
 * pixels. The click test reads the button's place from the game's ready line, samples colours
 * there, clicks, and samples again after the click and after a resize. The other test starts the
 * game without a display and expects one sentence and a status of its own. WaitForPicture does the
 * polling for pixel checks, and because it returns a picture even on timeout, its callers assert
 * on the result again.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Marrowby.Desktop.Tests;

/// <summary>The real game in a real window on a virtual screen: clicked with the screen's own pointer and photographed.</summary>
public sealed partial class WindowTests : TemporaryFolderTest
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    [SkippableFact]
    public void ClickingTheButtonReachesTheGameAndChangesWhatIsDrawn()
    {
        var missing = VirtualScreen.MissingTools();
        Skip.If(missing.Count > 0, $"Window tests need {string.Join(", ", missing)} on the path (Debian packages xvfb, xdotool and x11-apps); ./test.sh installs them when it runs as root.");
        // Disposal runs in reverse order, so the game goes before the screen it draws on.
        using var screen = VirtualScreen.Start();
        using var game = GameProcess.Start($"--seed 1 --scene Demo --data-dir \"{DataDirectory}\"", new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
        });
        // A line holding "button at 1000,40 size 220x80 of 1280x720" gives x 1000, y 40, w 220, h
        // 80 and sh 720; the top edge is then 720 - (40 + 80) = 600 rows down.
        var ready = ReadyLine().Match(game.WaitForLine("Demo ready:", StartTimeout));
        Assert.True(ready.Success);
        int Number(string group) => int.Parse(ready.Groups[group].Value, CultureInfo.InvariantCulture);
        var (x, y, w, h, screenHeight) = (Number("x"), Number("y"), Number("w"), Number("h"), Number("sh"));
        // The game counts from the bottom, the screen's tools from the top.
        var top = screenHeight - (y + h);
        // No colour passes both tests: Orange needs red above 200 and blue below 110, while Blue
        // needs blue more than 60 above red. Waiting for Blue therefore cannot end on the old
        // face.
        static bool Orange((float R, float G, float B) c) => c.R > 200f && c.G is > 110f and < 190f && c.B < 110f;
        static bool Blue((float R, float G, float B) c) => c.B > c.R + 60f;

        // The patch lies near the face's upper left corner, away from the label. The game's
        // coordinates are used directly as screen pixels, which holds while the window sits at the
        // screen's top left.
        var before = WaitForPicture(screen, picture => Orange(picture.Average(x + 12, top + 20, 30, 30)));
        var faceBefore = before.Average(x + 12, top + 20, 30, 30);
        var skyBefore = before.Average(600, 10, 80, 20);
        var floor = before.Average(560, 560, 160, 40);
        Assert.True(Orange(faceBefore), $"The button should be orange, not {faceBefore}.");
        Assert.True(skyBefore.B > skyBefore.R && skyBefore.B > 150f, $"The day sky should be light blue, not {skyBefore}.");
        Assert.True(floor.R > floor.B + 40f, $"The wooden floor should be brown, not {floor}.");
        // The label across the middle of the face: white letters with a dark outline.
        var (white, dark) = LabelPixels(before, x + (w / 2) - 50, top + (h / 2) - 15, 100, 30);
        Assert.True(white > 20 && dark > 20, $"The button should carry outlined white text, not {white} white and {dark} dark pixels.");

        // With --sync the search waits for a window to appear; the anchored pattern needs the
        // exact title, and the first id is taken.
        var window = screen.Tool("xdotool", "search --sync --name ^Marrowby$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        screen.Tool("xdotool", $"mousemove --window {window} {x + (w / 4)} {top + (h / 2)} click 1");
        // The click file is read once without a retry, so the game must have written it by the
        // time it prints this line.
        game.WaitForLine("Demo button clicked", TimeSpan.FromSeconds(20));
        var clicks = File.ReadAllText(Path.Combine(DataDirectory, DemoDayNight.ClickFile));
        // The exact match also fails if one click was counted twice.
        Assert.Equal("click 1 night=True\n", clicks);

        var after = WaitForPicture(screen, picture => Blue(picture.Average(x + 12, top + 20, 30, 30)));
        var faceAfter = after.Average(x + 12, top + 20, 30, 30);
        var skyAfter = after.Average(600, 10, 80, 20);
        Assert.True(Blue(faceAfter), $"After the click the button should be blue, not {faceAfter}.");
        // Brightness is the sum of the channels: a day sky of 600 must fall below 300.
        Assert.True(skyAfter.R + skyAfter.G + skyAfter.B < (skyBefore.R + skyBefore.G + skyBefore.B) * 0.5f, $"After the click the sky should be night, not {skyAfter}.");

        // A smaller window: the drawing follows, and the button keeps to the bottom right corner.
        screen.Tool("xdotool", $"windowsize {window} 800 600");
        var geometry = screen.Tool("xdotool", $"getwindowgeometry --shell {window}");
        int Field(string name) => int.Parse(geometry.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        // The position is read after the resize and added to the samples below, because
        // screenshots cover the whole screen, not the window.
        var (left, windowTop) = (Field("X"), Field("Y"));
        var moved = DemoDayNight.ScreenRect(800, 600);
        // ScreenRect's y counts from the bottom: with y 20, height 80 and the window at row 0, the
        // top edge is row 500.
        var movedTop = windowTop + 600 - (int)(moved.y + moved.height);
        var resized = WaitForPicture(screen, picture => Blue(picture.Average(left + (int)moved.x + 10, movedTop + 16, 20, 20)));
        Assert.True(Blue(resized.Average(left + (int)moved.x + 10, movedTop + 16, 20, 20)), "After the resize the button should sit in the new bottom right corner.");

        game.Terminate();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "The game did not close when asked.");
        Assert.Equal(0, game.ExitCode);
    }

    [SkippableFact]
    public void WithoutADisplayTheGameSaysSoInOneSentenceAndStops()
    {
        // Only an X or Wayland desktop is left without a display by clearing these variables.
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux desktops find their display through the environment.");
        // SDL_VIDEO_DRIVER is cleared too, since it could name a driver that needs no display.
        using var game = GameProcess.Start($"--seed 1 --scene Demo --data-dir \"{DataDirectory}\"", new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEO_DRIVER"] = null,
        });
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(DesktopApp.ExitNoDisplay, game.ExitCode);
        // Lines with another beginning, such as messages from libraries, are left out of the
        // count.
        var errors = game.Errors.Split('\n').Where(static l => l.StartsWith("Marrowby", StringComparison.Ordinal)).ToArray();
        Assert.Single(errors);
        Assert.Contains("no display", errors[0], StringComparison.Ordinal);
    }

    // Photographs the screen until the picture shows what is awaited (slow machines draw their first
    // frames late), and returns the last picture either way so the checks can say what was there.
    private static XwdImage WaitForPicture(VirtualScreen screen, Func<XwdImage, bool> shows, TimeSpan? timeout = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var picture = screen.Screenshot();
            // The picture is tested before the clock, so the predicate sees each one in turn, even
            // the last. A predicate may thus keep state between pictures, as Click does to see
            // whether a button has stopped moving.
            if (shows(picture) || clock.Elapsed > (timeout ?? TimeSpan.FromSeconds(30)))
            {
                return picture;
            }
            Thread.Sleep(250);
        }
    }

    private static (int White, int Dark) LabelPixels(XwdImage picture, int left, int top, int width, int height)
    {
        var (white, dark) = (0, 0);
        for (var j = top; j < top + height; j++)
        {
            for (var i = left; i < left + width; i++)
            {
                var (r, g, b) = picture.Pixel(i, j);
                // Blended edge pixels count as neither: (60, 60, 60) sums to 180 and is dark, (70,
                // 70, 70) sums to 210 and is not.
                white += r > 225 && g > 225 && b > 225 ? 1 : 0;
                dark += r + g + b < 200 ? 1 : 0;
            }
        }
        return (white, dark);
    }

    [GeneratedRegex(@"button at (?<x>\d+),(?<y>\d+) size (?<w>\d+)x(?<h>\d+) of (?<sw>\d+)x(?<sh>\d+)")]
    private static partial Regex ReadyLine();
}
