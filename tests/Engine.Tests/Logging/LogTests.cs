/*
 * Checks that log lines are built only when some sink wants them, and that their text does not
 * depend on the machine's culture. A log call reaches the sink of the entered world, which may
 * keep the entry, pass it to its Forward, or both. The counter behind Evaluated shows whether the
 * holes of an interpolated message were ever filled in.
 */
using System.Globalization;

namespace Marrowby.Engine.Tests;

public sealed class LogTests
{
    /// <summary>
    /// Static, so it outlives a single test instance and must be reset before use.
    /// </summary>
    private static int _evaluated;

    private static int Evaluated()
    {
        _evaluated++;
        return _evaluated;
    }

    [Fact]
    public void AnInformationLineNobodyWantsIsNeitherFormattedNorKept()
    {
        var shown = new MemoryLogSink();
        var sink = new MemoryLogSink { MinimumLevel = LogLevel.Warning, Forward = new ConsoleLogSink { MinimumLevel = LogLevel.Warning } };
        using var world = new World(new WorldSetup { LogSink = sink });
        using var scope = world.Enter();
        _evaluated = 0;

        // Neither the sink nor its forward takes information lines, so the message is not
        // formatted and Evaluated never runs.
        Log.Info($"count {Evaluated()}");
        Log.Info("plain line");
        Log.Warning("kept");

        Assert.Equal(0, _evaluated);
        Assert.Equal(["kept"], sink.Entries.Select(static e => e.Message));
        Assert.False(Log.Wants(LogLevel.Info));
        Assert.True(Log.Wants(LogLevel.Error));

        // A forward that shows information lines still gets them, though the memory does not keep them.
        sink.Forward = shown;
        Log.Info($"count {Evaluated()}");
        Assert.Equal(1, _evaluated);
        // The sink's own minimum level still holds for what it keeps, even when a line passes
        // through it to the forward.
        Assert.Equal(["kept"], sink.Entries.Select(static e => e.Message));
        Assert.Equal(["count 1"], shown.Entries.Select(static e => e.Message));
    }

    [Fact]
    public void AWantedInformationLineIsWrittenInTheInvariantCulture()
    {
        var sink = new MemoryLogSink();
        using var world = new World(new WorldSetup { LogSink = sink });
        using var scope = world.Enter();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // A culture with a decimal comma, as a player's machine may have.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = comma;
            Log.Info($"at {new Vector3(1.5f, 0f, -2.25f)} in {2.5f:F1} s", "context");
        }
        finally
        {
            // Restored even if logging throws, so later code on this thread does not inherit the
            // decimal comma.
            CultureInfo.CurrentCulture = culture;
        }

        var entry = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Info, entry.Level);
        Assert.Equal("context", entry.Context);
        Assert.Contains("in 2.5 s", entry.Message, StringComparison.Ordinal);
        // The vector's parts must be written with a point as well, not only the number with its
        // own format.
        Assert.DoesNotContain("1,5", entry.Message, StringComparison.Ordinal);
    }
}
