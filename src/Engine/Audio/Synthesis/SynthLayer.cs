namespace Marrowby.Engine;

/// <summary>One part of a <see cref="SynthSound"/>: a note that may glide from one pitch to another.</summary>
public sealed class SynthLayer : SynthVoiceSettings
{
    /// <summary>Starting pitch in hertz (for noise: how often the value changes; 0 is white).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch reached at the end of <see cref="Duration"/>, glided to evenly in octaves; null holds the pitch.</summary>
    public float? EndFrequency { get; init; }

    /// <summary>Seconds from the start of the sound.</summary>
    public float Start { get; init; }

    /// <summary>Seconds the note is held; the envelope's release follows.</summary>
    public float Duration { get; init; } = 0.2f;
}
