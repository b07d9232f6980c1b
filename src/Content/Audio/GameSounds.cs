/*
 * Describes each sound effect as a stack of synthesiser layers and turns the description into a
 * playable clip. Catalogue pairs a sound name with a peak level and a recipe, which the small
 * helpers assemble from layers; no audio exists until RenderSamples synthesises the recipe and
 * masters the result. Render does that afresh for one name. RenderAll and Prepare instead share
 * the Rendered task, which does it once for all names. Prepare is optional: RenderAll starts the
 * task itself if need be and blocks until it has finished.
 */
using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>A synthesised sound for every <see cref="SoundName"/>: short, soft-edged toy-box effects and the grandmother's voice.</summary>
public static partial class GameSounds
{
    /// <summary>
    /// Shared by the click, the knocks and hits and the bites in Munch, so a change here is heard
    /// in all of them.
    /// </summary>
    private static readonly Envelope Tap = new(0.002f, 0.06f, 0f, 0.03f);
    /// <summary>
    /// Also shapes the noise under the grandmother's growl, so it is not limited to the effects
    /// below.
    /// </summary>
    private static readonly Envelope Soft = new(0.01f, 0.15f, 0.3f, 0.12f);
    /// <summary>
    /// Used by both layers of Explosion, and so by the grenade too.
    /// </summary>
    private static readonly Envelope Boom = new(0.005f, 0.4f, 0.1f, 0.3f);
    /// <summary>
    /// Used by Bell and by the two glass pings of SfxBreakbotle.
    /// </summary>
    private static readonly Envelope Chime = new(0.003f, 0.5f, 0f, 0.3f);

    /// <summary>Peaks the effects are mastered to, so that they sit together: clicks quiet, wins and bangs loud.</summary>
    private const float Quiet = 0.35f;
    /// <summary>
    /// Doors and the box sounds.
    /// </summary>
    private const float Handling = 0.5f;
    /// <summary>
    /// The grandmother's words, growl, cry and yawn; her snore is the exception and is mastered to
    /// Quiet.
    /// </summary>
    private const float Voice = 0.7f;
    private const float Plain = 0.6f;
    /// <summary>
    /// Tied to the mastering stage's own limit, so the loudest effects follow if that limit
    /// changes.
    /// </summary>
    private const float Loud = Mastering.Ceiling;

    /// <summary>One effect of the catalogue: the peak it is mastered to and what is synthesised.</summary>
    /// <param name="Level">Peak of the finished effect.</param>
    /// <param name="Sound">The description the synthesiser renders.</param>
    public readonly record struct Entry(float Level, SynthSound Sound);

    /// <summary>
    /// The catalogue: one case for every sound, with no fallback. A sound left out is compile error CS8509, so a
    /// forgotten one can never be played as a stand-in; a number that names no sound throws.
    /// </summary>
#pragma warning disable CS8524 // Only numbers outside the enumeration are unhandled, and those are not sounds.
    public static Entry Catalogue(SoundName name) => name switch
    {
        SoundName.Click => new(Quiet, Sound(name, Layer(880f, 660f, 0.06f, Waveform.Triangle, Tap, 0.5f))),
        SoundName.SfxDeath => new(Plain, Sound(name, Layer(440f, 110f, 0.7f, Waveform.Square, Soft, 0.25f, cutoff: 1500f), Layer(220f, 55f, 0.7f, Waveform.Triangle, Soft, 0.3f))),
        SoundName.SfxJump => new(Plain, Sound(name, Layer(300f, 720f, 0.18f, Waveform.Square, Tap, 0.25f, FilterKind.LowPass, 2400f))),
        SoundName.SfxExplosion => new(Loud, Explosion(name, 1, 0.6f)),
        SoundName.SfxExplosion2 => new(Loud, Explosion(name, 2, 0.7f)),
        SoundName.SfxExplosion3 => new(Loud, Explosion(name, 3, 0.5f)),
        SoundName.SfxExplosion4 => new(Loud, Explosion(name, 4, 0.8f)),
        SoundName.SfxWin => new(Loud, Fanfare(name)),
        SoundName.SfxEat => new(Plain, Munch(name)),
        SoundName.SfxOpenDoor => new(Handling, Creak(name, 180f, 260f)),
        SoundName.SfxAttack => new(Plain, Sound(name, Layer(900f, 120f, 0.2f, Waveform.Noise, Tap, 0.35f, FilterKind.LowPass, 2500f), Layer(140f, 60f, 0.12f, Waveform.Sine, Tap, 0.5f, start: 0.08f))),
        SoundName.SfxAwake => new(Plain, Sound(name, Bell("G5", 0f), Bell("D5", 0.22f), Bell("G4", 0.44f, 0.9f))),
        SoundName.SfxGoSleep => new(Voice, Yawn(name)),
        SoundName.SfxCloseDoor => new(Handling, Sound(name, Layer(120f, 60f, 0.18f, Waveform.Noise, Tap, 0.45f, FilterKind.LowPass, 500f), Layer(90f, 70f, 0.15f, Waveform.Sine, Tap, 0.4f))),
        SoundName.SfxBoxin => new(Handling, Sound(name, Layer(260f, 180f, 0.12f, Waveform.Noise, Tap, 0.3f, FilterKind.LowPass, 900f))),
        SoundName.SfxBoxout => new(Handling, Sound(name, Layer(180f, 260f, 0.12f, Waveform.Noise, Tap, 0.3f, FilterKind.LowPass, 900f))),
        SoundName.SfxGrandVoice1 => new(Voice, Hey(name)),
        SoundName.SfxGrandVoice2 => new(Voice, ComeHere(name)),
        SoundName.SfxGrandVoice3 => new(Voice, OiYou(name)),
        SoundName.SfxAngry => new(Voice, Growl(name, 150f)),
        SoundName.SfxAngry2 => new(Voice, Argh(name)),
        SoundName.SfxCollectGift => new(Plain, Arpeggio(name, ["E5", "G5", "B5", "E6"], 0.06f, Waveform.Square)),
        SoundName.SfxBreakbotle => new(Plain, Sound(name, Layer(2600f, null, 0.04f, Waveform.Sine, Chime, 0.25f), Layer(3900f, null, 0.03f, Waveform.Sine, Chime, 0.15f, start: 0.02f),
            Layer(3000f, 1800f, 0.3f, Waveform.Noise, Soft, 0.3f, FilterKind.HighPass, 2500f, start: 0.03f))),
        SoundName.SfxThrowItem => new(Plain, Sound(name, Layer(400f, 900f, 0.2f, Waveform.Noise, Tap, 0.25f, FilterKind.BandPass, 1200f))),
        SoundName.SfxStone => new(Plain, Sound(name, Layer(200f, 120f, 0.1f, Waveform.Noise, Tap, 0.4f, FilterKind.LowPass, 700f), Layer(110f, 80f, 0.08f, Waveform.Sine, Tap, 0.3f))),
        SoundName.Sfxplunger => new(Plain, Sound(name, Layer(160f, 480f, 0.15f, Waveform.Sine, Tap, 0.45f), Layer(0f, 0f, 0.12f, Waveform.Noise, Tap, 0.12f, FilterKind.BandPass, 3000f, start: 0.05f))),
        SoundName.SfxGrenade => new(Loud, Explosion(name, 5, 0.9f)),
        SoundName.SfxSnore => new(Quiet, Snore(name)),
        SoundName.SfxGrandWake => new(Voice, Wake(name)),
        SoundName.SfxGrandGiveUp => new(Voice, Hmph(name)),
        SoundName.SfxSpotted => new(Loud, Sound(name, Layer(SoundSynth.NoteFrequency("B5"), null, 0.07f, Waveform.Square, Tap, 0.22f, FilterKind.LowPass, 3500f),
            Layer(SoundSynth.NoteFrequency("E6"), null, 0.22f, Waveform.Square, Soft, 0.22f, FilterKind.LowPass, 3500f, start: 0.09f),
            Layer(SoundSynth.NoteFrequency("E5"), null, 0.22f, Waveform.Triangle, Soft, 0.3f, start: 0.09f))),
        SoundName.SfxHurt => new(Plain, Sound(name, Layer(720f, 380f, 0.13f, Waveform.Triangle, Tap, 0.45f, vibratoRate: 30f, vibratoDepth: 0.8f), Layer(160f, 70f, 0.09f, Waveform.Noise, Tap, 0.35f, FilterKind.LowPass, 600f))),
        SoundName.SfxPickUp => new(Plain, Sound(name, Layer(300f, 700f, 0.1f, Waveform.Sine, Tap, 0.45f), Layer(600f, 1200f, 0.08f, Waveform.Triangle, Tap, 0.25f, start: 0.05f))),
    };
#pragma warning restore CS8524

    /// <summary>One finished effect.</summary>
    public static AudioClip Render(SoundName name)
    {
        // Bypasses the shared results, so each call pays for a full synthesis and the clip has
        // samples of its own.
        var (samples, frequency) = RenderSamples(name);
        return new AudioClip(name.ToString(), samples, 1, frequency);
    }

    /// <summary>
    /// Runs on several threads at once under Rendered, so whatever it calls must not write to
    /// shared state. The level is applied after synthesis: layer volumes set the balance inside one
    /// effect, while the entry's level sets its peak against the others. The rate comes from the
    /// rendered sound, so the clip is labelled with the rate its samples were made at.
    /// </summary>
    private static (float[] Samples, int Frequency) RenderSamples(SoundName name)
    {
        var entry = Catalogue(name);
        var raw = SoundSynth.Render(entry.Sound);
        return (Mastering.OneShot(raw, entry.Level), raw.Frequency);
    }

    /// <summary>
    /// Every effect rendered to a clip. The samples are rendered once a process, all effects side by side on the
    /// thread pool (<see cref="Prepare"/> starts that early); each call makes its own clips over the shared,
    /// read-only samples.
    /// </summary>
    public static Dictionary<SoundName, AudioClip> RenderAll()
        => Rendered.Value.Result.ToDictionary(static pair => pair.Key, static pair => new AudioClip(pair.Key.ToString(), pair.Value.Samples, 1, pair.Value.Frequency));

    /// <summary>Starts rendering every effect on the thread pool, so that the first <see cref="RenderAll"/> finds them ready.</summary>
    public static void Prepare() => _ = Rendered.Value;

    /// <summary>
    /// The Lazy makes sure that only one task is started, even if Prepare and RenderAll race;
    /// reading Value returns that task without waiting for it, and only Result blocks. The outcome
    /// is kept for good, failures included: if one effect throws, every later RenderAll throws as
    /// well and nothing is retried.
    /// </summary>
    private static readonly Lazy<Task<Dictionary<SoundName, (float[] Samples, int Frequency)>>> Rendered = new(static () => Task.Run(static () =>
    {
        var names = Enum.GetValues<SoundName>();
        var rendered = new (float[] Samples, int Frequency)[names.Length];
        // Each iteration writes only the slot of its own index, so no lock is needed. The
        // dictionary is filled afterwards on one thread because it does not support concurrent
        // writes.
        Parallel.For(0, names.Length, i => rendered[i] = RenderSamples(names[i]));
        var byName = new Dictionary<SoundName, (float[] Samples, int Frequency)>(names.Length);
        for (var i = 0; i < names.Length; i++)
        {
            // Setting by index lets two enum members with the same number overwrite each other,
            // where Add would throw.
            byName[names[i]] = rendered[i];
        }
        return byName;
    }));

    /// <summary>
    /// Copies the layers out at once, so lazy sequences such as those from Syllable or Select are
    /// run here and the finished sound does not depend on them.
    /// </summary>
    private static SynthSound Sound(SoundName name, params IEnumerable<SynthLayer> layers) => new() { Name = name.ToString(), Layers = [.. layers] };

    /// <summary>
    /// Shorthand for the common case. A null end frequency means no glide is asked for, and the
    /// cutoff only matters once a filter is chosen. Resonance and Seed are left at the defaults of
    /// SynthLayer, so recipes that need either, such as Munch and Explosion, build their layers
    /// directly.
    /// </summary>
    private static SynthLayer Layer(float from, float? to, float duration, Waveform wave, Envelope envelope, float volume,
        FilterKind filter = FilterKind.None, float cutoff = 2000f, float start = 0f, float vibratoRate = 0f, float vibratoDepth = 0f) => new()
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
            VibratoRate = vibratoRate,
            VibratoDepth = vibratoDepth,
        };

    /// <summary>
    /// Low-passed noise runs for the whole length over a falling sine that stops at 60 percent of
    /// it: a length of 0.5 gives a 0.3 second thump. The seed gives each caller its own noise, so
    /// the variants differ in more than length; take an unused number for a new one.
    /// </summary>
    private static SynthSound Explosion(SoundName name, int seed, float length) => Sound(name,
        new SynthLayer { Frequency = 100f, EndFrequency = 30f, Duration = length, Wave = Waveform.Noise, Envelope = Boom, Volume = 0.5f, Filter = FilterKind.LowPass, Cutoff = 800f, Seed = seed },
        new SynthLayer { Frequency = 80f, EndFrequency = 35f, Duration = length * 0.6f, Wave = Waveform.Sine, Envelope = Boom, Volume = 0.4f });

    /// <summary>
    /// Notes start one step apart but last one and a half, so neighbours overlap and the run sounds
    /// joined. With four notes and a step of 0.06 they start at 0, 0.06, 0.12 and 0.18 and each
    /// lasts 0.09, leaving an overlap of 0.03 seconds.
    /// </summary>
    private static SynthSound Arpeggio(SoundName name, string[] notes, float step, Waveform wave) => Sound(name,
        notes.Select((note, i) => Layer(SoundSynth.NoteFrequency(note), null, step * 1.5f, wave, Soft, 0.3f, FilterKind.LowPass, 4000f, start: i * step)));

    /// <summary>A rising run that lands on a held major chord with a bell on top.</summary>
    private static SynthSound Fanfare(SoundName name) => Sound(name,
        [
            .. ((string[])["C5", "E5", "G5"]).Select((note, i) => Layer(SoundSynth.NoteFrequency(note), null, 0.1f, Waveform.Square, Soft, 0.22f, FilterKind.LowPass, 3000f, start: i * 0.09f)),
            .. ((string[])["C5", "E5", "G5", "C6"]).Select(note => Layer(SoundSynth.NoteFrequency(note), null, 0.5f, Waveform.Triangle, Soft, 0.2f, start: 0.27f, vibratoRate: 5f, vibratoDepth: 0.1f)),
            Bell("C7", 0.27f, 0.4f),
        ]);

    /// <summary>Three crunchy bites and a swallow.</summary>
    private static SynthSound Munch(SoundName name) => Sound(name,
        [
            .. Enumerable.Range(0, 3).Select(i => new SynthLayer { Frequency = 0f, Duration = 0.05f, Start = i * 0.11f, Wave = Waveform.Noise, Envelope = Tap, Volume = 0.4f, Filter = FilterKind.BandPass, Cutoff = 1500f + (i * 400f), Resonance = 1.2f, Seed = 11 + i }),
            Layer(520f, 260f, 0.12f, Waveform.Sine, Tap, 0.35f, start: 0.34f),
        ]);

    /// <summary>
    /// A plain sine with no glide and no filter; its length is fixed, so callers choose only the
    /// note, the start and the volume.
    /// </summary>
    private static SynthLayer Bell(string note, float start, float volume = 0.5f)
        => Layer(SoundSynth.NoteFrequency(note), null, 0.05f, Waveform.Sine, Chime, volume, start: start);

    /// <summary>
    /// A saw is rich in harmonics, and the filter lets through those near 900 Hz: the fifth at a
    /// pitch of 180, then lower ones as the pitch climbs to 260. The vibrato of 18 cycles a second
    /// gives about six wobbles in 0.35 seconds, which makes the creak stutter.
    /// </summary>
    private static SynthSound Creak(SoundName name, float from, float to) => Sound(name,
        new SynthLayer { Frequency = from, EndFrequency = to, Duration = 0.35f, Wave = Waveform.Saw, Envelope = Soft, Volume = 0.18f, Filter = FilterKind.BandPass, Cutoff = 900f, VibratoRate = 18f, VibratoDepth = 0.6f });
}
