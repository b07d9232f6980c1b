namespace Marrowby.Engine;

/// <summary>The instrument part of a sound: wave, loudness shape, filter and wobble. Shared by sound layers and tune tracks.</summary>
public class SynthVoiceSettings
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public Envelope Envelope { get; init; } = Envelope.Gate;

    /// <summary>From 0 to 1 (more is allowed; the finished clip is scaled down if it would clip).</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>High share of a square wave's period.</summary>
    public float PulseWidth { get; init; } = 0.5f;

    public FilterKind Filter { get; init; } = FilterKind.None;

    /// <summary>Filter cutoff in hertz.</summary>
    public float Cutoff { get; init; } = 2000f;

    /// <summary>Filter Q: 0.707 is flat, higher rings at the cutoff.</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>Vibrato: wobbles per second.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato: semitones either way.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seed of the noise wave, so that a sound renders the same every time.</summary>
    public int Seed { get; init; } = 1;
}
