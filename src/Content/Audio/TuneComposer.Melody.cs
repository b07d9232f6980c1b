using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>Melodies: a two-bar motif per theme, stated, moved onto the next chords, repeated and brought home.</summary>
public sealed partial class TuneComposer
{
    /// <summary>Bar rhythms of the motifs and continuations: (beat, length) pairs.</summary>
    private static readonly (float At, float Length)[][] Rhythms =
    [
        [(0f, 1f), (1f, 1f), (2f, 1f), (3f, 1f)],
        [(0f, 1.5f), (1.5f, 0.5f), (2f, 1f), (3f, 1f)],
        [(0f, 0.5f), (0.5f, 0.5f), (1f, 1f), (2f, 2f)],
        [(0f, 1f), (1f, 0.5f), (1.5f, 0.5f), (2f, 1f), (3f, 0.5f), (3.5f, 0.5f)],
        [(0f, 2f), (2f, 1f), (3f, 1f)],
        [(0.5f, 0.5f), (1f, 0.5f), (1.5f, 0.5f), (2f, 2f)],
        [(0f, 0.5f), (0.5f, 0.5f), (1f, 0.5f), (1.5f, 0.5f), (2f, 1f), (3f, 1f)],
        [(0f, 1f), (1.5f, 0.5f), (2f, 1.5f), (3.5f, 0.5f)],
    ];

    /// <summary>Rhythms of a phrase's last bar: they end on a held note.</summary>
    private static readonly (float At, float Length)[][] Cadences =
    [
        [(0f, 1f), (1f, 1f), (2f, 2f)],
        [(0f, 0.5f), (0.5f, 0.5f), (1f, 3f)],
        [(0f, 3f)],
        [(0f, 1.5f), (1.5f, 0.5f), (2f, 2f)],
    ];

    /// <summary>A melody note: beat from the start of its section, length in beats, scale step.</summary>
    private readonly record struct Tone(float Beat, float Beats, int Step);

    /// <summary>A theme's motif and the chord it was first heard on.</summary>
    private sealed record Motif(int Home, List<Tone> Tones);

    private List<Tone> Melody(TuneSection section)
    {
        var chords = section.Chords;
        var motif = Theme(section);
        var rng = new RandomSource((_plan.Seed * 977) + (section.Theme * 31) + section.Variation);
        var melody = new List<Tone>(Moved(motif.Tones, chords[0] - motif.Home, 0f, chords));
        if (section.Bars >= 8)
        {
            melody.AddRange(Moved(motif.Tones, chords[2] - motif.Home, 8f, chords));
            var again = Moved(motif.Tones, chords[4] - motif.Home, 16f, chords);
            melody.AddRange(section.Variation >= 1 ? Ornamented(again, rng) : again);
            melody.AddRange(Ending(rng, chords, 6, melody[^1].Step));
        }
        else if (section.Bars >= 4)
        {
            melody.AddRange(Ending(rng, chords, 2, melody[^1].Step));
        }
        return section.Variation == 2 ? [.. melody.Select(t => t with { Step = t.Step + 7 })] : melody;
    }

    private Motif Theme(TuneSection section)
    {
        if (!_themes.TryGetValue(section.Theme, out var motif))
        {
            var rng = new RandomSource((_plan.Seed * 131) + section.Theme);
            var start = MusicKey.NearestChordTone(rng.Range(8, 12), section.Chords[0], 1);
            motif = new Motif(section.Chords[0], Free(rng, section.Chords, 0, 2, start, moveFirst: false));
            _themes[section.Theme] = motif;
        }
        return motif;
    }

    /// <summary>
    /// New notes over <paramref name="bars"/> bars from <paramref name="firstBar"/>: chord tones on the strong beats and
    /// on long notes, steps in between, turning back at the edges of the range and now and then by chance.
    /// </summary>
    private static List<Tone> Free(RandomSource rng, int[] chords, int firstBar, int bars, int start, bool moveFirst)
    {
        var tones = new List<Tone>();
        var step = start;
        var direction = rng.Chance(0.5f) ? 1 : -1;
        for (var bar = firstBar; bar < firstBar + bars; bar++)
        {
            var chord = chords[bar % chords.Length];
            foreach (var (at, length) in Rhythms[rng.Range(0, Rhythms.Length)])
            {
                if (moveFirst || tones.Count > 0)
                {
                    var strong = at is 0f or 2f || length >= 1.5f;
                    step = strong ? MusicKey.NearestChordTone(step + direction, chord, direction) : step + (rng.Chance(0.2f) ? 2 * direction : direction);
                }
                if (step >= MelodyHigh || step <= MelodyLow)
                {
                    step = Math.Clamp(step, MelodyLow, MelodyHigh);
                    direction = step >= MelodyHigh ? -1 : 1;
                }
                else if (rng.Chance(0.25f))
                {
                    direction = -direction;
                }
                tones.Add(new Tone((bar * TunePlan.BeatsPerBar) + at, length, step));
            }
        }
        return tones;
    }

    /// <summary>A free bar, then a cadence bar that comes to rest on the last chord's root.</summary>
    private static List<Tone> Ending(RandomSource rng, int[] chords, int firstBar, int from)
    {
        var tones = Free(rng, chords, firstBar, 1, from, moveFirst: true);
        var cadence = Cadences[rng.Range(0, Cadences.Length)];
        var lastChord = chords[(firstBar + 1) % chords.Length];
        var step = tones[^1].Step;
        var home = MusicKey.RootNear(lastChord, step + 3);
        var bar = firstBar + 1;
        for (var i = 0; i < cadence.Length; i++)
        {
            var (at, length) = cadence[i];
            // Toward home, or round by the chord tone above when already there, so the cadence does not stand still.
            step = i == cadence.Length - 1 ? home : MusicKey.NextChordTone(step, lastChord, step == home ? 1 : Math.Sign(home - step));
            tones.Add(new Tone((bar * TunePlan.BeatsPerBar) + at, length, Math.Clamp(step, MelodyLow, MelodyHigh)));
        }
        return tones;
    }

    /// <summary>
    /// The motif moved by <paramref name="shift"/> scale steps to <paramref name="offset"/> beats, its strong notes
    /// snapped to the chords now under them, and folded back by an octave where it would leave the range.
    /// </summary>
    private static IEnumerable<Tone> Moved(List<Tone> motif, int shift, float offset, int[] chords)
    {
        var fold = motif.Max(t => t.Step) + shift > MelodyHigh + 2 ? -7 : motif.Min(t => t.Step) + shift < MelodyLow - 2 ? 7 : 0;
        foreach (var tone in motif)
        {
            var beat = tone.Beat + offset;
            var chord = chords[(int)(beat / TunePlan.BeatsPerBar) % chords.Length];
            var step = tone.Step + shift + fold;
            var inBar = beat % TunePlan.BeatsPerBar;
            if (inBar is 0f or 2f || tone.Beats >= 1.5f)
            {
                step = MusicKey.NearestChordTone(step, chord, 1);
            }
            yield return tone with { Beat = beat, Step = step };
        }
    }

    /// <summary>Some long notes open with a quick upper neighbour.</summary>
    private static IEnumerable<Tone> Ornamented(IEnumerable<Tone> tones, RandomSource rng)
    {
        foreach (var tone in tones)
        {
            if (tone.Beats >= 1f && rng.Chance(0.45f))
            {
                yield return tone with { Beats = 0.5f, Step = tone.Step + 1 };
                yield return tone with { Beat = tone.Beat + 0.5f, Beats = tone.Beats - 0.5f };
            }
            else
            {
                yield return tone;
            }
        }
    }
}
