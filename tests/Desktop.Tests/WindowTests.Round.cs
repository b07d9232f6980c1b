namespace Marrowby.Desktop.Tests;

public sealed partial class WindowTests
{
    // Button faces by colour: the mint of Continue and Let's go, the blue of the menu's tiles and the
    // yellow of the first house's tile. Faces are shaded, so each matches a band, not one value.
    private static bool Mint((byte R, byte G, byte B) c) => c.G > c.R + 60 && c.G > c.B + 20 && c.G > 140;

    private static bool TileBlue((byte R, byte G, byte B) c) => c.B > c.R + 100 && c.B > 180;

    private static bool HouseYellow((byte R, byte G, byte B) c) => c.R > 200 && c.G is > 150 and < 210 && c.B < 100;

    [SkippableFact]
    public void FromConsentIntoTheRoundTheKeysWalkThePlayer()
    {
        var missing = VirtualScreen.MissingTools();
        Skip.If(missing.Count > 0, $"Window tests need {string.Join(", ", missing)} on the path (Debian packages xvfb, xdotool and x11-apps); ./test.sh installs them when it runs as root.");
        using var screen = VirtualScreen.Start();
        using var game = GameProcess.Start($"--seed 1 --data-dir \"{DataDirectory}\"", new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
        });
        var (w, h) = (VirtualScreen.Width, VirtualScreen.Height);

        // Sizes are shares of the screen, so that a label's small tinted letters or a hint badge never pass for a button.
        Click(screen, "Continue", Mint, w / 10, h / 15);
        Click(screen, "Steal Candy", TileBlue, w / 6, h / 4);
        Click(screen, "Grandma's House", HouseYellow, w / 8, h / 4);
        var events = Path.Combine(DataDirectory, Plinth.LocalEventFile.FILE_NAME);
        WaitFor("the round's first day in the event log", () => File.Exists(events) && File.ReadAllText(events).Contains("\"eventName\":\"MapMarrowby\"", StringComparison.Ordinal), TimeSpan.FromSeconds(90));
        Assert.Contains("\"steal_candy\":\"Grandma\\u0027s House\"", File.ReadAllText(events), StringComparison.Ordinal);

        // The how-to-play card's blue title ribbon keeps clear of the HUD's grandma banner above it, whose
        // lower edge is at 174 of the layout's 1080 rows (the star pokes a little further).
        var card = WaitForPicture(screen, p => p.FindPatch(TileBlue, w / 5, h / 12) is not null, TimeSpan.FromSeconds(60));
        var ribbon = card.FindPatch(TileBlue, w / 5, h / 12);
        Assert.True(ribbon is { } r && r.Y > h * 195 / 1080, $"The how-to-play title should sit below the HUD banner, not at {ribbon}.");

        // The how-to-play card's button is the leftmost mint face; the ability button sits at the right edge.
        var letsGo = Click(screen, "Let's go", Mint, w / 8, h / 12);
        var closed = WaitForPicture(screen, p => p.FindPatch(Mint, w / 8, h / 12) is not { } b || b.X > letsGo.X + letsGo.Width);
        Assert.False(closed.FindPatch(Mint, w / 8, h / 12) is { } left && left.X <= letsGo.X + letsGo.Width, "The how-to-play card stayed open.");

        // The scene below the HUD's top row and above the banner: how much of it changes by itself, and
        // how much while W is held.
        var (top, bottom) = (h / 5, h * 9 / 10);
        // A busy machine can run the game at a few frames a second, so a short walk gets a few tries. The tries
        // walk forward and back by turns: a walk that ended at the far wall would show nothing on the next.
        float idleShare = 0f, walkShare = 0f;
        for (var attempt = 0; attempt < 5 && !(walkShare > 0.15f && walkShare > 3f * idleShare); attempt++)
        {
            var key = attempt % 2 == 0 ? "w" : "s";
            var still = screen.Screenshot();
            Thread.Sleep(1000);
            var idle = screen.Screenshot();
            screen.Tool("xdotool", "keydown " + key);
            Thread.Sleep(1500 + (attempt * 1500));
            var walked = screen.Screenshot();
            screen.Tool("xdotool", "keyup " + key);
            idleShare = still.ChangedShare(idle, 0, top, w, bottom - top);
            walkShare = idle.ChangedShare(walked, 0, top, w, bottom - top);
        }
        Assert.True(walkShare > 0.15f && walkShare > 3f * idleShare, $"Holding W or S should move the player and the camera with them: {walkShare:P0} of the view changed, {idleShare:P0} while standing.");

        game.Terminate();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "The game did not close when asked.");
        Assert.Equal(0, game.ExitCode);
    }

    // Waits for the face to show and to stay put between two pictures (panels slide in), then clicks its middle.
    private static (int X, int Y, int Width, int Height) Click(VirtualScreen screen, string name, Func<(byte R, byte G, byte B), bool> face, int minWidth, int minHeight)
    {
        (int X, int Y, int Width, int Height)? last = null;
        var picture = WaitForPicture(screen, p =>
        {
            var found = p.FindPatch(face, minWidth, minHeight);
            var settled = found is not null && found == last;
            last = found;
            return settled;
        }, TimeSpan.FromSeconds(90));
        var button = picture.FindPatch(face, minWidth, minHeight);
        Assert.True(button is not null, $"No \"{name}\" button showed on the screen.");
        var (x, y, width, height) = button.Value;
        screen.Tool("xdotool", $"mousemove {x + (width / 2)} {y + (height / 2)} click 1");
        return button.Value;
    }

    private static void WaitFor(string what, Func<bool> done, TimeSpan timeout)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < timeout, $"Waited in vain for {what}.");
            Thread.Sleep(250);
        }
    }
}
