/*
 * Checks the local event file, with its size bound, trimming and bounded reading, and the records
 * that analytics and attribution write into it. The constructor points the SDK at a real temporary
 * folder before LocalEventFile.Instance is first used. Appended lines can be read from Lines at
 * once but reach the disk as the world runs, so tests of the written file run 1.2 s first. Records
 * are JSON, one object per line, and Last picks the newest with a given name.
 */
using System.Text.Json;
using Marrowby.Engine;

namespace Plinth.Tests.Local;

public sealed class LocalRecordsTests : SdkWorld
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sdk-events-").FullName;

    public LocalRecordsTests() => Settings.DataFolder = _folder;

    public override void Dispose()
    {
        // The world goes first, so that a last write or an open handle in the folder is finished
        // before the folder is deleted.
        base.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Searches the raw text for the name member, so it relies on JSON written without spaces; it
    /// throws when no such record exists.
    /// </summary>
    private static JsonElement Last(string name) => JsonDocument.Parse(LocalEventFile.Instance.Lines.Last(l => l.Contains($"\"name\":\"{name}\"", StringComparison.Ordinal))).RootElement;

    [Fact]
    public void TheEventFileStaysUnderItsBoundAndReachesTheDiskWithinASecond()
    {
        var file = LocalEventFile.Instance;
        var padding = new string('x', 1000);
        // 400 lines of over 1000 bytes each exceed the bound and force trimming, which drops the
        // oldest: e0 is gone while e399 is kept. The lower limit catches a trim that discards far
        // too much.
        for (var i = 0; i < 400; i++)
        {
            file.Append("test", "e" + i, [new("pad", padding)]);
        }
        Assert.InRange(file.Bytes, LocalEventFile.TRIM_TO_BYTES / 2, LocalEventFile.MAX_BYTES);
        Assert.Contains("\"name\":\"e399\"", file.Lines.Last(), StringComparison.Ordinal);
        Assert.DoesNotContain(file.Lines, l => l.Contains("\"name\":\"e0\"", StringComparison.Ordinal));
        Run(1.2f);
        var onDisk = File.ReadAllText(Path.Combine(_folder, LocalEventFile.FILE_NAME));
        Assert.Equal(file.Bytes, System.Text.Encoding.UTF8.GetByteCount(onDisk));
    }

    /// <summary>
    /// A huge event file (grown by hand or by another program) is read from its end only: the newest lines
    /// that fit under the bound are kept, the rest never enters memory, and the next write trims the file.
    /// </summary>
    [Fact]
    public void AHugeEventFileIsReadFromItsEndInBoundedMemory()
    {
        var path = Path.Combine(_folder, LocalEventFile.FILE_NAME);
        using (var writer = new StreamWriter(path))
        {
            var padding = new string('x', 200);
            for (var i = 0; i < 400_000; i++)
            {
                writer.Write($"{{\"name\":\"old{i}\",\"pad\":\"{padding}\"}}\n");
            }
        }
        Assert.True(new FileInfo(path).Length > 80_000_000);

        // Instance is first used between the two readings, so the allowance of 16 times the bound
        // covers loading the file; taking in all 80 MB would break it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var lines = LocalEventFile.Instance.Lines;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 16 * LocalEventFile.MAX_BYTES, $"{allocated} bytes allocated to read the file.");
        Assert.Contains("\"old399999\"", lines.Last(), StringComparison.Ordinal);
        // A read that starts at a byte offset can land inside a line; this fails if such a torn
        // first line is kept.
        Assert.All(lines, static l => Assert.StartsWith("{\"name\":\"old", l, StringComparison.Ordinal));
        Assert.InRange(LocalEventFile.Instance.Bytes, LocalEventFile.TRIM_TO_BYTES, LocalEventFile.MAX_BYTES);

        LocalEventFile.Instance.Append("test", "new", []);
        Run(1.2f);
        Assert.InRange(new FileInfo(path).Length, 1, LocalEventFile.MAX_BYTES);
    }

    [Fact]
    public void APaidImpressionGoesToAnalyticsAndAttribution()
    {
        World.SetService<ILogTransport>(new RecordingTransport());
        PlinthSdk.InitOnStartup();
        Run(0.5f);
        SdkServices.LocalMediation.SimulateRevenue(MediationFormat.Rewarded, new AdImpression("marrowby-rewarded", "house", "Revive", 0.0125));
        var impression = Last("ad_impression").GetProperty("params");
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0.0125, impression.GetProperty("value").GetDouble());
        var revenue = Last("ad_revenue").GetProperty("params");
        Assert.Equal("applovin_max_sdk", revenue.GetProperty("source").GetString());
        Assert.Equal("USD", revenue.GetProperty("currency").GetString());
        Assert.True(((LocalAttribution)SdkServices.AttributionService).Started);
        Assert.DoesNotContain(LocalEventFile.Instance.Lines, l => l.Contains(PlinthConfig.CONFIG!.adjustAppToken, StringComparison.Ordinal));
    }

    [Fact]
    public void LoggersTypeWholePairsAndSkipUnknownTokens()
    {
        var host = new SceneObject("Loggers");
        var fan = host.AddComponent<PlinthLogger>();
        fan.AddLogger(host.AddComponent<FirebaseLogger>());
        var attribution = host.AddComponent<AdjustLogger>();
        // Attribution records an event under its mapped token, so level_won appears as tok1 with
        // its values as text; an event without a mapping, such as odd, is left out.
        attribution.eventToTokens["level_won"] = "tok1";
        fan.AddLogger(attribution);
        fan.Log("level_won", ["level", 3, "time", 2.5f, "mode", GameLoggerLevelPlayState.WIN]);
        // Three elements make an incomplete list, and then even the whole pair a, 1 is dropped, as
        // the empty params show.
        fan.Log("odd", ["a", 1, "b"]);
        var won = Last("level_won").GetProperty("params");
        Assert.Equal(3, won.GetProperty("level").GetInt64());
        Assert.Equal(2.5, won.GetProperty("time").GetDouble());
        Assert.Equal("WIN", won.GetProperty("mode").GetString());
        Assert.Empty(Last("odd").GetProperty("params").EnumerateObject());
        Assert.Equal("3", Last("tok1").GetProperty("params").GetProperty("level").GetString());
        Assert.DoesNotContain(LocalEventFile.Instance.Lines, l => l.Contains("\"source\":\"attribution\",\"name\":\"odd\"", StringComparison.Ordinal));
        Assert.True(LogLines.Contains("PlinthLogger: eventName=level_won, params=[\"level\",3,"));
    }

    [Fact]
    public void NumbersWithoutAJsonFormAreRecordedInsteadOfThrowing()
    {
        var host = new SceneObject("Loggers");
        var fan = host.AddComponent<PlinthLogger>();
        fan.AddLogger(host.AddComponent<FirebaseLogger>());
        // JSON has no number for NaN or infinity and the serializer rejects them by default, so
        // they are stored as text while level stays a number.
        fan.Log("odd_numbers", ["speed", float.NaN, "ratio", double.PositiveInfinity, "level", 2]);
        var recorded = Last("odd_numbers").GetProperty("params");
        Assert.Equal("NaN", recorded.GetProperty("speed").GetString());
        Assert.Equal("Infinity", recorded.GetProperty("ratio").GetString());
        Assert.Equal(2, recorded.GetProperty("level").GetInt64());
    }
}
