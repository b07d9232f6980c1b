/*
 * Runs the game on its Preview scene, waits for the line saying the capture was written, then
 * decodes the PNG from the data folder and compares chosen texels with the colours PreviewShot
 * names. The stored file is judged, not the screen, so the virtual screen is there just to let the
 * game run.
 */
using Marrowby.Engine;

namespace Marrowby.Desktop.Tests;

public sealed partial class WindowTests
{
    [SkippableFact]
    public void APreviewCaptureIsARealPictureOfItsSubject()
    {
        var missing = VirtualScreen.MissingTools();
        Skip.If(missing.Count > 0, $"Window tests need {string.Join(", ", missing)} on the path (Debian packages xvfb, xdotool and x11-apps); ./test.sh installs them when it runs as root.");
        using var screen = VirtualScreen.Start();
        using var game = GameProcess.Start($"--seed 1 --scene Preview --data-dir \"{DataDirectory}\"", new Dictionary<string, string?>
        {
            ["DISPLAY"] = screen.Display,
            ["WAYLAND_DISPLAY"] = null,
        });
        var line = game.WaitForLine("Preview written:", StartTimeout);
        Assert.EndsWith("128x64", line, StringComparison.Ordinal);

        using var world = new World();
        using var scope = world.Enter();
        var picture = new Texture2D(1, 1);
        // The texture starts as 1x1, so the size check below also shows that decoding resized it.
        Assert.True(TexturePng.TryDecode(File.ReadAllBytes(Path.Combine(DataDirectory, PreviewShot.FileName)), picture));
        Assert.Equal((128, 64), (picture.Width, picture.Height));

        // Two balls side by side fill the picture's two halves; the corners and the gap above where they touch show the background.
        static bool Near(Color32 texel, Color expected)
            => Math.Abs((texel.r / 255f) - expected.r) < 0.12f && Math.Abs((texel.g / 255f) - expected.g) < 0.12f && Math.Abs((texel.b / 255f) - expected.b) < 0.12f;
        (int X, int Y, Color Expected, string What)[] checks =
        [
            (32, 32, PreviewShot.Red, "the red ball's middle"),
            (96, 32, PreviewShot.Blue, "the blue ball's middle"),
            (1, 1, PreviewShot.Background, "the bottom left corner"),
            (126, 62, PreviewShot.Background, "the top right corner"),
            (64, 60, PreviewShot.Background, "the gap above the touching point"),
        ];
        // Rows count from the bottom here, so y 62 of 64 is near the top. Balls of radius 32 meet
        // at (64, 32), which leaves (64, 60) clear.
        foreach (var (x, y, expected, what) in checks)
        {
            var texel = picture.GetPixel(x, y);
            Assert.True(Near(texel, expected), $"At {what} ({x}, {y}) the preview should be {expected}, not {texel}.");
        }
        // Near ignores alpha, so a see-through background of the right colour would pass the loop
        // above.
        Assert.Equal(255, picture.GetPixel(1, 1).a);

        game.Terminate();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "The game did not close when asked.");
    }
}
