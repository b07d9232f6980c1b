namespace Marrowby.Engine;

/// <summary>
/// A short looping tune: tracks of notes over a fixed number of beats. Rendered, it loops without a seam:
/// whatever rings past the end is heard again at the start.
/// </summary>
public sealed class SynthTune
{
    public string Name { get; init; } = "tune";

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; init; } = 120f;

    /// <summary>Length of the loop in beats.</summary>
    public float Beats { get; init; } = 16f;

    public IReadOnlyList<SynthTrack> Tracks { get; init; } = [];

    public float SecondsPerBeat => 60f / MathF.Max(Tempo, 1f);

    public float LengthSeconds => Beats * SecondsPerBeat;
}
