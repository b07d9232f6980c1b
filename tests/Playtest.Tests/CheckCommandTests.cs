/*
 * Runs the check command on one good map and one broken one, capturing its report in a string
 * writer and comparing both the exit code and the printed lines.
 */
using Marrowby.Content.Modes;
using Marrowby.Content.UI;
using Marrowby.Playtest.Check;

namespace Marrowby.Playtest.Tests;

/// <summary>The check command prints a line an offender, by map, object and field, and fails on any.</summary>
public sealed class CheckCommandTests
{
    [Fact]
    public void A_clean_map_passes_and_a_map_without_a_spawn_is_named_and_fails()
    {
        var clean = new StringWriter();
        Assert.Equal(0, CheckCommand.Run([Maps.Get("duel1")], clean));
        Assert.Equal(["duel1: ok", "sounds: ok"], clean.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));

        // Both builder delegates return null, so the map has no spawn to give and the command must
        // return 1.
        var broken = new MapDefinition("nowhere", "Nowhere", GamePlayType.StealCandy, ModeType.Marrowby, 0, UiIcon.House, static () => null, static _ => null);
        var report = new StringWriter();
        Assert.Equal(1, CheckCommand.Run([broken], report));
        Assert.Contains("nowhere: Check nowhere.spawn: the builder gave no player spawn", report.ToString(), StringComparison.Ordinal);
    }
}
