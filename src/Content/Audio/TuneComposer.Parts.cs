/*
 * Fills the note lists behind a tune from a section's melody and chords. Write makes the melody
 * once, and the lead, harmony and counter writers run over that same list for the whole section,
 * while bass, chords and drums are written bar by bar. Melody beats count from the section's start
 * and are moved by firstBar; the per-bar writers take the tune's own bar number and beats within
 * it. All notes end in the shared _notes through Add or AddHertz, which open a list at an
 * instrument's first note, so a part that is not asked for leaves no track.
 */
namespace Marrowby.Content.Audio;

/// <summary>The accompaniment: second voices, bass, chords and drums.</summary>
public sealed partial class TuneComposer
{
    /// <summary>Share of its written length a plucked note is held: short and tiptoeing.</summary>
    private const float PluckGate = 0.5f;

    /// <summary>Share of its written length any other note is held, so repeated notes are heard apart.</summary>
    private const float Legato = 0.9f;

    /// <summary>
    /// Drum pitches go to AddHertz as they are, so they stay the same in every key.
    /// </summary>
    private const float KickHertz = 58f;
    private const float SnareBodyHertz = 185f;

    /// <summary>Chord-tone orders of the broken chords, in eighths (0 root, 1 third, 2 fifth, 3 octave).</summary>
    private static readonly int[][] ArpeggioPatterns = [[0, 1, 2, 3, 2, 1, 2, 1], [0, 2, 1, 2, 3, 2, 1, 2]];

    private void WriteLead(TuneSection section, List<Tone> melody, int firstBar)
    {
        var (instrument, gate) = section.Lead switch
        {
            LeadVoice.Flute => (Instrument.Flute, Legato),
            LeadVoice.Pluck => (Instrument.Pluck, PluckGate),
            LeadVoice.Bell => (Instrument.Bell, Legato),
            _ => (Instrument.Square, Legato),
        };
        foreach (var tone in melody)
        {
            Add(instrument, firstBar, tone.Beat, tone.Beats * gate, tone.Step);
        }
    }

    /// <summary>Each melody note doubled a third under it in the scale; on the strong beats by a chord tone.</summary>
    private void WriteHarmony(TuneSection section, List<Tone> melody, int firstBar)
    {
        foreach (var tone in melody)
        {
            var chord = ChordAt(section, tone.Beat);
            var under = tone.Step - 2;
            var inBar = tone.Beat % TunePlan.BeatsPerBar;
            // The third may miss the chord: over chord 1, step 7 gives 5, which is no chord tone,
            // so the voice drops to 4. Short notes off the strong beats keep the plain third.
            if ((inBar is 0f or 2f || tone.Beats >= 1.5f) && !MusicKey.IsChordTone(under, chord))
            {
                under = MusicKey.NextChordTone(under, chord, -1);
            }
            Add(Instrument.Harmony, firstBar, tone.Beat, tone.Beats * Legato, under);
        }
    }

    /// <summary>Where the melody holds a note through the second half of a bar, the bell answers over it.</summary>
    private void WriteCounter(TuneSection section, List<Tone> melody, int firstBar)
    {
        for (var bar = 0; bar < section.Bars; bar++)
        {
            var start = bar * TunePlan.BeatsPerBar;
            var held = melody.LastOrDefault(t => t.Beat >= start && t.Beat <= start + 2f);
            // With no note found, held is the default with zero Beats and the bar is skipped. A
            // note from beat 1 lasting 3 reaches beat 4 and is answered; one from beat 0 lasting 3
            // stops short of 3.5 and is not.
            if (held.Beats < 2f || held.Beat + held.Beats < start + 3.5f)
            {
                continue;
            }
            var chord = section.Chords[bar];
            // Starts at least four steps above the held note, then falls through the chord: over
            // chord 1, a held 7 is answered by 11, 9, 7.
            var step = MusicKey.NextChordTone(held.Step + 3, chord, 1);
            foreach (var at in (float[])[2.5f, 3f, 3.5f])
            {
                Add(Instrument.Counter, firstBar, start + at, 0.5f, step);
                step = MusicKey.NextChordTone(step, chord, -1);
            }
        }
    }

    private void WriteBass(TuneParts parts, int bar, int chord, int next)
    {
        // Roots fall between steps -9 and -3: chord 1 gives -7, chord 5 gives -3, chord 6 gives
        // -9.
        var root = MusicKey.RootNear(chord, BassNear);
        // SoftBass wins when both bass flags are set.
        if (parts.HasFlag(TuneParts.SoftBass))
        {
            Add(Instrument.Bass, bar, 0f, 3.8f, root);
            return;
        }
        if (!parts.HasFlag(TuneParts.Bass))
        {
            return;
        }
        var nextRoot = MusicKey.RootNear(next, BassNear);
        // One step short of the next root, on the side the line comes from: -7 to -3 passes
        // through -4, and -3 to -7 through -6. A repeated root is approached from above.
        var approach = nextRoot > root ? nextRoot - 1 : nextRoot + 1;
        (float At, float Length, int Step)[] line = _plan.Bass switch
        {
            BassStyle.Bounce => [(0f, 0.5f, root), (1f, 0.5f, root + 7), (2f, 0.5f, root + 4), (3f, 0.5f, root + 7)],
            BassStyle.Sneak => [(0f, 0.4f, root), (1.5f, 0.4f, root), (2f, 0.4f, root + 4), (3f, 0.4f, root + 2), (3.5f, 0.4f, approach)],
            _ => [(0f, 0.9f, root), (1f, 0.9f, root + 2), (2f, 0.9f, root + 4), (3f, 0.9f, approach)],
        };
        foreach (var (at, length, step) in line)
        {
            Add(Instrument.Bass, bar, at, length, step);
            Add(Instrument.BassBite, bar, at, length, step);
        }
    }

    private void WriteChords(TuneParts parts, int bar, int chord, int variation)
    {
        var root = MusicKey.RootNear(chord, PadNear);
        if (parts.HasFlag(TuneParts.Pad))
        {
            foreach (var offset in (int[])[0, 2, 4])
            {
                Add(Instrument.Pad, bar, 0f, 3.9f, root + offset);
            }
        }
        if (parts.HasFlag(TuneParts.Arpeggio))
        {
            var pattern = ArpeggioPatterns[variation % ArpeggioPatterns.Length];
            for (var i = 0; i < pattern.Length; i++)
            {
                // Pattern values 0 to 2 double into the triad's steps 0, 2 and 4; 3 must be mapped
                // by itself, since doubling would give 6, not the octave's 7.
                var step = root + 7 + (pattern[i] == 3 ? 7 : pattern[i] * 2);
                Add(Instrument.Arpeggio, bar, i * 0.5f, 0.4f, step);
            }
        }
    }

    private void WriteDrums(TuneParts parts, int bar, bool lastBar)
    {
        var full = parts.HasFlag(TuneParts.Drums);
        var beat = full || parts.HasFlag(TuneParts.Beat);
        if (full || beat || parts.HasFlag(TuneParts.Hats))
        {
            for (var i = 0; i < 8; i++)
            {
                AddHertz(Instrument.Hat, bar, i * 0.5f, 0.05f, 0f);
            }
        }
        if (beat)
        {
            // The sneaking kick at 1.5 falls with that bass line's note, and AddHertz swings both
            // alike.
            float[] kicks = _plan.Bass == BassStyle.Sneak ? [0f, 1.5f, 2f] : [0f, 2f];
            foreach (var at in kicks)
            {
                AddHertz(Instrument.Kick, bar, at, 0.12f, KickHertz);
            }
        }
        if (full)
        {
            // The section's last bar ends in a roll of quarter-beat snares; of these only the one
            // at 3.5 is swung.
            float[] snares = lastBar ? [1f, 3f, 3.25f, 3.5f, 3.75f] : [1f, 3f];
            foreach (var at in snares)
            {
                AddHertz(Instrument.Snare, bar, at, 0.08f, 0f);
                AddHertz(Instrument.SnareBody, bar, at, 0.05f, SnareBodyHertz);
            }
        }
    }

    /// <summary>
    /// The clamp gives notes beyond the section its last bar's chord, as when a one-bar section
    /// carries the two-bar motif.
    /// </summary>
    private static int ChordAt(TuneSection section, float beat) => section.Chords[Math.Clamp((int)(beat / TunePlan.BeatsPerBar), 0, section.Bars - 1)];
}
