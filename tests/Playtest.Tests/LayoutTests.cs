/*
 * Tests the layout checks from two sides. The tour over the real screens must report no fault at
 * any size, and a small hand-built canvas with known faults must have them found by the scan. The
 * second test keeps the first honest, since a reader that saw nothing would also report clean
 * screens.
 */
using System.Text.Json;
using Marrowby.Content.UI;
using Marrowby.Engine;
using Marrowby.Playtest.Layout;

namespace Marrowby.Playtest.Tests;

/// <summary>The layout tour: every screen at every size reads whole, and the reader itself finds what a player would call broken.</summary>
public sealed class LayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Every_screen_reads_at_every_size_without_overlap_cut_or_moving_tiles(int seed)
    {
        var reports = LayoutTour.Run(seed, static _ => { });

        var faults = reports.Where(static r => !r.Clean).Select(static r => r.ToJson()).ToList();
        // The faulty reports become the failure message, so a failing run shows which screen and
        // size broke.
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        string[] screens = ["splash", "consent", "loading", "menu", "maps-steal-candy-locked", "maps-pilfrey-unlocked", "shop",
            "tutorial-house1", "hud-house1", "hud-pilfrey1", "hud-homealone1", "settings", "win", "lose", "gift", "ad-break",
            "duel-hud", "duel-win", "duel-streak", "duel-lose"];
        // Each screen must have exactly one report for each size; without this count, a screen the
        // tour skipped would pass as clean.
        Assert.All(screens, s => Assert.Equal(LayoutTour.Sizes.Length, reports.Count(r => r.Screen == s)));
        using var json = JsonDocument.Parse(reports[0].ToJson());
        Assert.Equal(["screen", "size", "overlaps", "clipped", "moved", "faults"], json.RootElement.EnumerateObject().Select(static p => p.Name));
    }

    [Fact]
    public void The_reader_finds_meeting_buttons_a_cut_text_and_a_part_off_screen_but_not_a_label_on_its_card()
    {
        using var world = new World();
        using var scope = world.Enter();
        Screen.Current.Resize(1920, 1080);
        var canvas = PanelKit.Canvas("Canvas", 0);
        PanelKit.Button("Left", canvas, ScreenLayout.Centre, Vector2.Zero, new Vector2(300f, 100f), Palette.Mint, "Left");
        // Both buttons are 300 wide and their centres are 200 apart, so they share a strip 100
        // wide.
        PanelKit.Button("Right", canvas, ScreenLayout.Centre, new Vector2(200f, 0f), new Vector2(300f, 100f), Palette.Sky, "Right");
        PanelKit.Card("Card", canvas, ScreenLayout.TopLeft, new Vector2(200f, -200f), new Vector2(400f, 120f), Palette.Plum);
        // A label beside its card, not under it, yet wholly on it.
        PanelKit.Label("On card", canvas, "Candy", 40, ScreenLayout.TopLeft, new Vector2(200f, -200f), new Vector2(300f, 80f));
        var note = PanelKit.Card("Note", canvas, ScreenLayout.TopRight, new Vector2(-300f, -200f), new Vector2(300f, 120f), Palette.Plum);
        var cut = PanelKit.Label("Cut", note.Transform, "A notice far too long for its little box", 40, ScreenLayout.Centre, Vector2.Zero, new Vector2(200f, 50f));
        // Best fit would shrink the text into its box and leave no cut to find.
        cut.ResizeTextForBestFit = false;
        // The offset pushes the button 150 past the right edge, so part of its width of 200 is off
        // the screen.
        PanelKit.Button("Off", canvas, ScreenLayout.BottomRight, new Vector2(150f, 0f), new Vector2(200f, 100f), Palette.Candy, "Off");
        world.Step(0.02f);

        // The size given here matches the resized screen, since the report is judged for that
        // size.
        var report = new LayoutReport("fixture", 1920, 1080);
        LayoutScan.Judge(LayoutScan.Seen([]), report);

        var faults = JsonDocument.Parse(report.ToJson()).RootElement.GetProperty("faults").EnumerateArray().Select(static f => f.GetString()!).ToList();
        Assert.Contains(faults, static f => f.StartsWith("overlap: Canvas/Left", StringComparison.Ordinal) && f.Contains("Canvas/Right", StringComparison.Ordinal));
        Assert.Contains(faults, static f => f.StartsWith("clipped: Canvas/Note/Cut", StringComparison.Ordinal));
        Assert.Contains(faults, static f => f == "clipped: Canvas/Off reaches off the screen");
        Assert.DoesNotContain(faults, static f => f.Contains("On card", StringComparison.Ordinal));
        // The two buttons are the only pair that counts. A label lying on its card, or inside it
        // as a child, must not add to the number.
        Assert.Equal(1, report.Overlaps);
    }
}
