using System.Text.Json;

namespace Marrowby.Playtest.Bench;

/// <summary>
/// What one map measured in steady play: game seconds a wall second, the median and 99th-percentile
/// step, bytes allocated a frame on the game thread, full collections, and the process's peak memory.
/// </summary>
internal sealed record BenchFigures(string Map, int Frames, double SimSpeedup, double SimMsP50, double SimMsP99, double AllocBytesPerFrame, int FullCollections, double PeakMb)
{
    /// <summary>Why the map could not be measured, if it could not.</summary>
    public string? Skipped { get; init; }

    /// <summary>Rounds the measured frames came from: more than one when rounds ended before a minute of play.</summary>
    public int Rounds { get; init; } = 1;

    /// <summary>The game thread's own processor time a step, where the system can tell it.</summary>
    public CpuFigures? Cpu { get; init; }

    /// <summary>The figures of the drawn frames, when the map was played in a window.</summary>
    public DrawnFigures? Drawn { get; init; }

    /// <summary>One line of JSON with the fields in a fixed order.</summary>
    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("map", Map);
            json.WriteNumber("simSpeedup", Math.Round(SimSpeedup, 1));
            json.WriteNumber("simMsP50", Math.Round(SimMsP50, 3));
            json.WriteNumber("simMsP99", Math.Round(SimMsP99, 3));
            json.WriteNumber("allocBytesPerFrame", Math.Round(AllocBytesPerFrame));
            json.WriteNumber("peakMb", Math.Round(PeakMb, 1));
            json.WriteNumber("frames", Frames);
            json.WriteNumber("rounds", Rounds);
            json.WriteNumber("fullCollections", FullCollections);
            if (Cpu is { } cpu)
            {
                json.WriteNumber("cpuMsP50", Math.Round(cpu.MsP50, 3));
                json.WriteNumber("cpuMsP99", Math.Round(cpu.MsP99, 3));
            }
            if (Drawn is { } drawn)
            {
                json.WriteNumber("frameMs", Math.Round(drawn.FrameMs, 2));
                json.WriteNumber("bareFrameMs", Math.Round(drawn.BareFrameMs, 2));
                json.WriteNumber("drawCalls", drawn.DrawCalls);
                if (drawn.SplashMs >= 0)
                {
                    json.WriteNumber("splashMs", Math.Round(drawn.SplashMs));
                }
            }
            if (Skipped is not null)
            {
                json.WriteString("skipped", Skipped);
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}

/// <summary>
/// The median and 99th-percentile processor time of the game thread in one step: the step's wall time less the
/// time other processes held its core, so that it compares across the load of a shared machine.
/// </summary>
internal sealed record CpuFigures(double MsP50, double MsP99);

/// <summary>
/// What one map measured in its window: the median whole frame (step, drawing and showing), the median frame
/// of the bare loop that only sends the same recorded draws again, the most draw calls in a frame, and the
/// milliseconds from launch to the first shown frame of the splash (negative when none was seen).
/// </summary>
internal sealed record DrawnFigures(double FrameMs, double BareFrameMs, int DrawCalls, double SplashMs);
