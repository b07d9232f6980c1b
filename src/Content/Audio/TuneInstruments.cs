using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// The sound of each <see cref="Instrument"/>. Every wave here is symmetric (square at half width), so the
/// mix carries no offset; volumes are set so that the melody sits on top and the drums stay light.
/// </summary>
public static class TuneInstruments
{
    /// <summary>A track that plays <paramref name="notes"/> on <paramref name="instrument"/>.</summary>
    public static SynthTrack Track(Instrument instrument, IReadOnlyList<SynthNote> notes) => instrument switch
    {
        Instrument.Square => new() { Notes = notes, Wave = Waveform.Square, Envelope = new(0.01f, 0.18f, 0.55f, 0.12f), Volume = 0.085f, Filter = FilterKind.LowPass, Cutoff = 2600f, VibratoRate = 5.5f, VibratoDepth = 0.08f },
        Instrument.Flute => new() { Notes = notes, Wave = Waveform.Triangle, Envelope = new(0.05f, 0.2f, 0.75f, 0.16f), Volume = 0.2f, VibratoRate = 5f, VibratoDepth = 0.15f },
        Instrument.Pluck => new() { Notes = notes, Wave = Waveform.Triangle, Envelope = new(0.003f, 0.16f, 0f, 0.06f), Volume = 0.28f },
        Instrument.Bell => new() { Notes = notes, Wave = Waveform.Sine, Envelope = new(0.002f, 0.7f, 0f, 0.35f), Volume = 0.2f },
        Instrument.Counter => new() { Notes = notes, Wave = Waveform.Sine, Envelope = new(0.002f, 0.45f, 0f, 0.25f), Volume = 0.09f },
        Instrument.Harmony => new() { Notes = notes, Wave = Waveform.Triangle, Envelope = new(0.03f, 0.2f, 0.6f, 0.14f), Volume = 0.09f, VibratoRate = 4.6f, VibratoDepth = 0.1f },
        Instrument.Bass => new() { Notes = notes, Wave = Waveform.Triangle, Envelope = new(0.006f, 0.25f, 0.55f, 0.07f), Volume = 0.28f, Filter = FilterKind.LowPass, Cutoff = 1200f },
        Instrument.BassBite => new() { Notes = notes, Wave = Waveform.Square, Envelope = new(0.006f, 0.12f, 0.2f, 0.05f), Volume = 0.05f, Filter = FilterKind.LowPass, Cutoff = 700f },
        Instrument.Pad => new() { Notes = notes, Wave = Waveform.Saw, Envelope = new(0.35f, 0.6f, 0.7f, 0.7f), Volume = 0.035f, Filter = FilterKind.LowPass, Cutoff = 1100f },
        Instrument.Arpeggio => new() { Notes = notes, Wave = Waveform.Square, Envelope = new(0.003f, 0.1f, 0.15f, 0.06f), Volume = 0.04f, Filter = FilterKind.LowPass, Cutoff = 1800f },
        Instrument.Kick => new() { Notes = notes, Wave = Waveform.Sine, Envelope = new(0.002f, 0.14f, 0f, 0.04f), Volume = 0.42f },
        Instrument.Snare => new() { Notes = notes, Wave = Waveform.Noise, Envelope = new(0.001f, 0.1f, 0f, 0.05f), Volume = 0.2f, Filter = FilterKind.BandPass, Cutoff = 1900f, Resonance = 0.8f, Seed = 7 },
        Instrument.SnareBody => new() { Notes = notes, Wave = Waveform.Triangle, Envelope = new(0.001f, 0.06f, 0f, 0.03f), Volume = 0.12f },
        _ => new() { Notes = notes, Wave = Waveform.Noise, Envelope = new(0.001f, 0.035f, 0f, 0.02f), Volume = 0.07f, Filter = FilterKind.HighPass, Cutoff = 7000f, Seed = 3 },
    };
}
