using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>A short looping tune for every <see cref="MusicType"/>: a bass, a melody and a soft pulse.</summary>
public static class GameTunes
{
    private static readonly Envelope Pluck = new(0.005f, 0.18f, 0.2f, 0.08f);
    private static readonly Envelope Pad = new(0.05f, 0.2f, 0.6f, 0.2f);

    public static SynthTune Describe(MusicType type) => type switch
    {
        MusicType.RoundSelect => Tune(type, 112f, ["C3", "A2", "F2", "G2"], ["E5", "G5", "C6", "G5", "A5", "C6", "A5", "F5", "A5", "C6", "F5", "A5", "G5", "B5", "D6", "B5"]),
        MusicType.Bgm1 => Tune(type, 96f, ["A2", "F2", "C3", "G2"], ["A4", "C5", "E5", "C5", "F4", "A4", "C5", "A4", "C5", "E5", "G5", "E5", "G4", "B4", "D5", "B4"]),
        MusicType.Bgm2 => Tune(type, 104f, ["D3", "A2", "B2", "G2"], ["F#5", "D5", "A4", "D5", "E5", "C#5", "A4", "C#5", "D5", "B4", "F#4", "B4", "D5", "B4", "G4", "B4"]),
        MusicType.Bgm3 => Tune(type, 88f, ["E2", "C3", "G2", "D3"], ["B4", "G4", "E4", "G4", "C5", "G4", "E4", "G4", "B4", "G4", "D4", "G4", "A4", "F#4", "D4", "F#4"]),
        _ => Tune(type, 100f, ["C3", "G2", "A2", "F2"], ["C5", "E5", "G5", "E5", "B4", "D5", "G5", "D5", "C5", "E5", "A5", "E5", "A4", "C5", "F5", "C5"]),
    };

    public static Dictionary<MusicType, AudioClip> RenderAll()
        => Enum.GetValues<MusicType>().ToDictionary(type => type, type => SoundSynth.Render(Describe(type)));

    // Four bars of four beats: one bass note a bar, sixteen melody notes, a hat on the off-beats.
    private static SynthTune Tune(MusicType type, float tempo, string[] bass, string[] melody) => new()
    {
        Name = type.ToString(),
        Tempo = tempo,
        Beats = 16f,
        Tracks =
        [
            new SynthTrack { Wave = Waveform.Triangle, Envelope = Pad, Volume = 0.22f, Notes = [.. bass.Select((note, i) => new SynthNote(i * 4f, 3.8f, note))] },
            new SynthTrack { Wave = Waveform.Square, PulseWidth = 0.3f, Envelope = Pluck, Volume = 0.09f, Filter = FilterKind.LowPass, Cutoff = 2600f, Notes = [.. melody.Select((note, i) => new SynthNote(i, 0.8f, note))] },
            new SynthTrack { Wave = Waveform.Noise, Envelope = new Envelope(0.001f, 0.04f, 0f, 0.02f), Volume = 0.04f, Filter = FilterKind.HighPass, Cutoff = 6000f, Notes = [.. Enumerable.Range(0, 16).Select(i => new SynthNote(i + 0.5f, 0.1f, 8000f))] },
        ],
    };
}
