using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// The grandmother's voice: a buzzing old voice shaped into vowels by formant filters, with the wobble of age.
/// Each call is its own word, so her moods are told apart by ear.
/// </summary>
public static partial class GameSounds
{
    /// <summary>The two lowest resonances of a vowel, in hertz.</summary>
    private readonly record struct Vowel(float First, float Second);

    /// <summary>The third resonance, the same for every vowel: it gives the voice its edge.</summary>
    private const float ThirdFormant = 2700f;

    /// <summary>Her wobble: cycles a second and semitones either way.</summary>
    private const float WobbleRate = 5.5f;
    private const float WobbleDepth = 0.45f;

    private static readonly Vowel Ah = new(800f, 1200f);
    private static readonly Vowel Eh = new(520f, 1800f);
    private static readonly Vowel Ee = new(330f, 2300f);
    private static readonly Vowel Oh = new(480f, 850f);
    private static readonly Vowel Oo = new(350f, 750f);
    private static readonly Vowel Mm = new(250f, 900f);

    private static readonly Envelope Spoken = new(0.03f, 0.08f, 0.85f, 0.07f);
    private static readonly Envelope Breath = new(0.02f, 0.05f, 0.6f, 0.05f);

    /// <summary>"Hey!": a sharp breath and a rising shout. Heard when she spots someone.</summary>
    private static SynthSound Hey(SoundName name) => Sound(name,
        [Puff(0f, 0.05f, 2000f, 0.25f), .. Syllable(0.04f, 0.1f, 330f, 400f, Eh, 1f), .. Syllable(0.14f, 0.22f, 400f, 440f, Ee, 0.9f)]);

    /// <summary>"Come here!": three quick syllables, the last one long and falling.</summary>
    private static SynthSound ComeHere(SoundName name) => Sound(name,
        [.. Syllable(0f, 0.12f, 280f, 310f, Ah, 0.9f), .. Syllable(0.14f, 0.1f, 330f, 350f, Ee, 0.9f), .. Syllable(0.26f, 0.28f, 370f, 290f, Ah, 1f)]);

    /// <summary>"Oi, you!": a call and a lower answer.</summary>
    private static SynthSound OiYou(SoundName name) => Sound(name,
        [.. Syllable(0f, 0.18f, 250f, 340f, Oh, 1f), .. Syllable(0.12f, 0.08f, 340f, 330f, Ee, 0.6f), .. Syllable(0.28f, 0.24f, 330f, 260f, Oo, 1f)]);

    /// <summary>A rasping growl through clenched teeth.</summary>
    private static SynthSound Growl(SoundName name, float pitch) => Sound(name,
        [
            .. Syllable(0f, 0.5f, pitch, pitch * 0.8f, Ah, 0.8f, 25f, 1.2f),
            new SynthLayer { Frequency = 0f, Duration = 0.5f, Wave = Waveform.Noise, Envelope = Soft, Volume = 0.15f, Filter = FilterKind.BandPass, Cutoff = 600f },
        ]);

    /// <summary>"Argh!": a cry that breaks and falls.</summary>
    private static SynthSound Argh(SoundName name) => Sound(name,
        [.. Syllable(0f, 0.42f, 300f, 170f, Ah, 1f, 18f, 0.9f), Puff(0.35f, 0.12f, 900f, 0.2f)]);

    /// <summary>A long yawn, up and down, as she lies down for the night.</summary>
    private static SynthSound Yawn(SoundName name) => Sound(name,
        [Puff(0f, 0.25f, 1200f, 0.2f), .. Syllable(0.1f, 0.45f, 300f, 420f, Ah, 0.9f), .. Syllable(0.55f, 0.6f, 420f, 200f, Oh, 0.9f)]);

    /// <summary>A rattling breath in and a soft whistle out.</summary>
    private static SynthSound Snore(SoundName name) => Sound(name,
        new SynthLayer { Frequency = 55f, EndFrequency = 65f, Duration = 0.9f, Wave = Waveform.Saw, Envelope = new(0.35f, 0.2f, 0.8f, 0.25f), Volume = 0.7f, Filter = FilterKind.BandPass, Cutoff = 320f, Resonance = 2f, VibratoRate = 32f, VibratoDepth = 1.5f },
        new SynthLayer { Frequency = 0f, Duration = 0.9f, Wave = Waveform.Noise, Envelope = new(0.35f, 0.2f, 0.8f, 0.25f), Volume = 0.18f, Filter = FilterKind.LowPass, Cutoff = 500f, Seed = 21 },
        new SynthLayer { Frequency = 0f, Start = 1.25f, Duration = 0.6f, Wave = Waveform.Noise, Envelope = new(0.15f, 0.2f, 0.6f, 0.35f), Volume = 0.12f, Filter = FilterKind.BandPass, Cutoff = 1100f, Resonance = 3f, Seed = 22 });

    /// <summary>"Hm? Huh!": a sleepy hum that rises into a question.</summary>
    private static SynthSound Wake(SoundName name) => Sound(name,
        [.. Syllable(0f, 0.22f, 230f, 250f, Mm, 0.8f), .. Syllable(0.3f, 0.22f, 280f, 400f, Ah, 1f)]);

    /// <summary>"Hmph": a huff through the nose, falling, then the breath let out.</summary>
    private static SynthSound Hmph(SoundName name) => Sound(name,
        [.. Syllable(0f, 0.3f, 280f, 180f, Mm, 1f), Puff(0.28f, 0.2f, 700f, 0.25f)]);

    /// <summary>One sung vowel: a saw at the pitch, through three resonances and a muffled body.</summary>
    private static IEnumerable<SynthLayer> Syllable(float start, float duration, float from, float to, Vowel vowel, float volume,
        float wobbleRate = WobbleRate, float wobbleDepth = WobbleDepth)
    {
        (FilterKind Filter, float Cutoff, float Resonance, float Share)[] bands =
        [
            (FilterKind.LowPass, vowel.First * 0.8f, 0.707f, 0.35f),
            (FilterKind.BandPass, vowel.First, 5f, 1.6f),
            (FilterKind.BandPass, vowel.Second, 6f, 1.1f),
            (FilterKind.BandPass, ThirdFormant, 7f, 0.5f),
        ];
        foreach (var (filter, cutoff, resonance, share) in bands)
        {
            yield return new SynthLayer
            {
                Frequency = from,
                EndFrequency = to,
                Start = start,
                Duration = duration,
                Wave = Waveform.Saw,
                Envelope = Spoken,
                Volume = volume * share,
                Filter = filter,
                Cutoff = cutoff,
                Resonance = resonance,
                VibratoRate = wobbleRate,
                VibratoDepth = wobbleDepth,
            };
        }
    }

    /// <summary>A breath of air.</summary>
    private static SynthLayer Puff(float start, float duration, float cutoff, float volume) => new()
    {
        Frequency = 0f,
        Start = start,
        Duration = duration,
        Wave = Waveform.Noise,
        Envelope = Breath,
        Volume = volume,
        Filter = FilterKind.BandPass,
        Cutoff = cutoff,
        Resonance = 1.5f,
        Seed = 5,
    };
}
