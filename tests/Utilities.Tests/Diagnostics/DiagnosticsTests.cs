/*
 * Pins down the exact text that logging and profiling write, and the effects of the debug
 * switches. Log calls, and the profiler's Print, are read back through LogLines, whose entries
 * keep the order of the calls. Profiler tests must balance begins and ends themselves, since an
 * end carries no name.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Diagnostics;

public class DiagnosticsTests : WorldTest
{
    [Fact]
    public void PrefixesAreColouredAndEmptyPrefixesLeaveTheMessage()
    {
        SuperLog.Log("msg", prefix: "Net", prefixColor: new Color(0, 1, 0, 1));
        SuperLog.Log("plain", prefix: "", prefixColor: Color.Red);
        SuperLog.LogError("bad", prefix: "Net");
        // The two calls with a trailing underscore leave no entry, so the list asserted below
        // holds three messages, not five.
        SuperLog.Log_("hidden", prefix: "x");
        SuperLog.LogError_("hidden");
        string? custom = null;
        // A custom logAction takes the message in place of the log: it receives "P: m", and
        // LogLines gains nothing.
        SuperLog.Log("m", prefix: "P", logAction: (m, _) => custom = m);

        Assert.Equal(["<color=#00FF00FF>Net: </color>msg", "plain", "Net: bad"], LogLines.Entries.Select(e => e.Message));
        Assert.Equal(LogLevel.Error, LogLines.Entries[2].Level);
        Assert.Equal("P: m", custom);
    }

    [Theory]
    [InlineData("AB", "BA", 2)]
    [InlineData("A", "A", 1)]
    [InlineData("A", "", 0)]
    public void SummaryPairsInnermostActionsFirst(string begins, string ends, int layers)
    {
        var profiling = new ProfilerUtils.RepeatedProfiling();
        profiling.IncrementRepetition();
        foreach (var name in begins)
        {
            profiling.BeginAction(name.ToString());
        }
        // EndAction takes no name, so just the number of characters in ends matters; each call
        // closes the innermost open action.
        foreach (var _ in ends)
        {
            profiling.EndAction();
        }
        var summary = profiling.Summary();
        Assert.Contains($"(layers = {layers})", summary);
        // A lone unmatched begin runs no pass, so no name is listed at all.
        Assert.Equal(ends.Length > 0, summary.Contains(" - A: x1 =>", StringComparison.Ordinal));
    }

    [Fact]
    public void ClearKeepsOpenActionsAndPrintWritesOneLine()
    {
        var profiling = new ProfilerUtils.RepeatedProfiling();
        profiling.BeginAction("open");
        profiling.Clear();
        profiling.EndAction();
        // With one repetition, the single leftover record counts as half a begin/end pair, hence
        // an average of 0.5 beside a whole count of 0.
        profiling.IncrementRepetition();
        profiling.Print();
        Assert.Single(LogLines.Entries);
        // The one record left is the end of the action begun before the clear.
        Assert.Equal("Total time: 0.00ms, 0 actions, avg 0.5 actions/rep. (layers = 0) \n", LogLines.Entries[0].Message);
    }

    [Fact]
    public void DebugSwitchesAreInertAndClearDataEmptiesTheSettings()
    {
        DebugUtils.IsGod = true;
        Assert.False(DebugUtils.ToggleGodMode());
        Assert.False(DebugUtils.IsGod);

        StoredSettings.SetString("a", "1");
        DebugUtils.ClearData();
        Assert.False(StoredSettings.HasKey("a"));

        DebugUtils.DrawWireCube(Vector3.Zero, new Vector3(2, 2, 2), Color.Red);
        var lines = DebugDraw.Lines;
        Assert.Equal(12, lines.Count);
        Assert.All(lines, l => Assert.Equal(2f, Vector3.Distance(l.From, l.To), 5));
        // Twelve distinct midpoints prove twelve different edges; a repeated edge would still pass
        // the count and length checks.
        Assert.Equal(12, lines.Select(l => (l.From + l.To) * 0.5f).Distinct().Count());
    }
}
