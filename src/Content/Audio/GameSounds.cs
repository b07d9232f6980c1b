using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>A synthesised sound for every <see cref="SoundName"/>: short, soft-edged toy-box effects.</summary>
public static class GameSounds
{
    private static readonly Envelope Tap = new(0.002f, 0.06f, 0f, 0.03f);
    private static readonly Envelope Soft = new(0.01f, 0.15f, 0.3f, 0.12f);
    private static readonly Envelope Boom = new(0.005f, 0.4f, 0.1f, 0.3f);

    /// <summary>The description of each effect.</summary>
    public static SynthSound Describe(SoundName name) => name switch
    {
        SoundName.Click => Sound(name, Layer(880f, 660f, 0.06f, Waveform.Triangle, Tap, 0.5f)),
        SoundName.SfxDeath => Sound(name, Layer(440f, 110f, 0.7f, Waveform.Square, Soft, 0.25f, cutoff: 1500f), Layer(220f, 55f, 0.7f, Waveform.Triangle, Soft, 0.3f)),
        SoundName.SfxJump => Sound(name, Layer(300f, 720f, 0.18f, Waveform.Square, Tap, 0.25f, cutoff: 2400f)),
        SoundName.SfxExplosion => Explosion(name, 1, 0.6f),
        SoundName.SfxExplosion2 => Explosion(name, 2, 0.7f),
        SoundName.SfxExplosion3 => Explosion(name, 3, 0.5f),
        SoundName.SfxExplosion4 => Explosion(name, 4, 0.8f),
        SoundName.SfxWin => Arpeggio(name, ["C5", "E5", "G5", "C6"], 0.09f, Waveform.Triangle),
        SoundName.SfxEat => Sound(name, Layer(500f, 300f, 0.08f, Waveform.Noise, Tap, 0.25f, FilterKind.BandPass, 1800f), Layer(520f, 260f, 0.12f, Waveform.Sine, Tap, 0.35f, start: 0.09f)),
        SoundName.SfxOpenDoor => Creak(name, 180f, 260f),
        SoundName.SfxAttack => Sound(name, Layer(900f, 120f, 0.2f, Waveform.Noise, Tap, 0.35f, FilterKind.LowPass, 2500f)),
        SoundName.SfxAwake => Arpeggio(name, ["G4", "D5", "G5"], 0.12f, Waveform.Sine),
        SoundName.SfxGoSleep => Arpeggio(name, ["G5", "D5", "G4"], 0.16f, Waveform.Sine),
        SoundName.SfxCloseDoor => Sound(name, Layer(120f, 60f, 0.18f, Waveform.Noise, Tap, 0.45f, FilterKind.LowPass, 500f), Layer(90f, 70f, 0.15f, Waveform.Sine, Tap, 0.4f)),
        SoundName.SfxBoxin => Sound(name, Layer(260f, 180f, 0.12f, Waveform.Noise, Tap, 0.3f, FilterKind.LowPass, 900f)),
        SoundName.SfxBoxout => Sound(name, Layer(180f, 260f, 0.12f, Waveform.Noise, Tap, 0.3f, FilterKind.LowPass, 900f)),
        SoundName.SfxGrandVoice1 => Voice(name, 260f, 200f),
        SoundName.SfxGrandVoice2 => Voice(name, 230f, 300f),
        SoundName.SfxGrandVoice3 => Voice(name, 300f, 180f),
        SoundName.SfxAngry => Growl(name, 150f),
        SoundName.SfxAngry2 => Growl(name, 120f),
        SoundName.SfxCollectGift => Arpeggio(name, ["E5", "G5", "B5", "E6"], 0.06f, Waveform.Square),
        SoundName.SfxBreakbotle => Sound(name, Layer(3000f, 1800f, 0.3f, Waveform.Noise, Soft, 0.3f, FilterKind.HighPass, 2500f)),
        SoundName.SfxThrowItem => Sound(name, Layer(400f, 900f, 0.2f, Waveform.Noise, Tap, 0.25f, FilterKind.BandPass, 1200f)),
        SoundName.SfxStone => Sound(name, Layer(200f, 120f, 0.1f, Waveform.Noise, Tap, 0.4f, FilterKind.LowPass, 700f)),
        SoundName.Sfxplunger => Sound(name, Layer(160f, 480f, 0.15f, Waveform.Sine, Tap, 0.45f)),
        SoundName.SfxGrenade => Explosion(name, 5, 0.9f),
        _ => Sound(name, Layer(440f, 440f, 0.1f, Waveform.Sine, Tap, 0.3f)),
    };

    /// <summary>Every effect rendered to a clip.</summary>
    public static Dictionary<SoundName, AudioClip> RenderAll()
        => Enum.GetValues<SoundName>().ToDictionary(name => name, name => SoundSynth.Render(Describe(name)));

    private static SynthSound Sound(SoundName name, params SynthLayer[] layers) => new() { Name = name.ToString(), Layers = layers };

    private static SynthLayer Layer(float from, float to, float duration, Waveform wave, Envelope envelope, float volume,
        FilterKind filter = FilterKind.None, float cutoff = 2000f, float start = 0f) => new()
        {
            Frequency = from,
            EndFrequency = to,
            Duration = duration,
            Wave = wave,
            Envelope = envelope,
            Volume = volume,
            Filter = filter,
            Cutoff = cutoff,
            Start = start,
        };

    private static SynthSound Explosion(SoundName name, int seed, float length) => new()
    {
        Name = name.ToString(),
        Layers =
        [
            new SynthLayer { Frequency = 100f, EndFrequency = 30f, Duration = length, Wave = Waveform.Noise, Envelope = Boom, Volume = 0.5f, Filter = FilterKind.LowPass, Cutoff = 800f, Seed = seed },
            new SynthLayer { Frequency = 80f, EndFrequency = 35f, Duration = length * 0.6f, Wave = Waveform.Sine, Envelope = Boom, Volume = 0.4f },
        ],
    };

    private static SynthSound Arpeggio(SoundName name, string[] notes, float step, Waveform wave) => new()
    {
        Name = name.ToString(),
        Layers = [.. notes.Select((note, i) => new SynthLayer
        {
            Frequency = SoundSynth.NoteFrequency(note),
            Start = i * step,
            Duration = step * 1.5f,
            Wave = wave,
            Envelope = Soft,
            Volume = 0.3f,
            Filter = FilterKind.LowPass,
            Cutoff = 4000f,
        })],
    };

    private static SynthSound Creak(SoundName name, float from, float to) => Sound(name,
        new SynthLayer { Frequency = from, EndFrequency = to, Duration = 0.35f, Wave = Waveform.Saw, Envelope = Soft, Volume = 0.18f, Filter = FilterKind.BandPass, Cutoff = 900f, VibratoRate = 18f, VibratoDepth = 0.6f });

    private static SynthSound Voice(SoundName name, float from, float to) => Sound(name,
        new SynthLayer { Frequency = from, EndFrequency = to, Duration = 0.45f, Wave = Waveform.Saw, Envelope = Soft, Volume = 0.25f, Filter = FilterKind.LowPass, Cutoff = 1100f, VibratoRate = 6f, VibratoDepth = 0.5f });

    private static SynthSound Growl(SoundName name, float pitch) => Sound(name,
        new SynthLayer { Frequency = pitch, EndFrequency = pitch * 0.8f, Duration = 0.5f, Wave = Waveform.Square, Envelope = Soft, Volume = 0.22f, Filter = FilterKind.LowPass, Cutoff = 700f, VibratoRate = 25f, VibratoDepth = 1.2f },
        new SynthLayer { Frequency = 300f, Duration = 0.5f, Wave = Waveform.Noise, Envelope = Soft, Volume = 0.1f, Filter = FilterKind.BandPass, Cutoff = 600f });
}
