using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// Writes out a <see cref="TunePlan"/> as notes: each section's melody from its theme, the accompaniment its
/// parts ask for, and the drums. The choices are seeded, so a plan always gives the same tune.
/// </summary>
public sealed partial class TuneComposer
{
    /// <summary>Melody pitches stay between these scale steps (about an octave and a half above the root).</summary>
    private const int MelodyLow = 5;
    private const int MelodyHigh = 16;

    /// <summary>Bass roots lie at or below this step, an octave under the chords.</summary>
    private const int BassNear = -3;

    /// <summary>Chord roots of the pad lie at or below this step.</summary>
    private const int PadNear = 4;

    private readonly TunePlan _plan;
    private readonly Dictionary<Instrument, List<SynthNote>> _notes = [];
    private readonly Dictionary<char, Motif> _themes = [];

    private TuneComposer(TunePlan plan) => _plan = plan;

    /// <summary>The plan as a tune one pass of its form long; rendered, it loops.</summary>
    public static SynthTune Compose(TunePlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var composer = new TuneComposer(plan);
        var bar = 0;
        foreach (var section in plan.Sections)
        {
            composer.Write(section, bar);
            bar += section.Bars;
        }
        return new SynthTune
        {
            Name = plan.Name,
            Tempo = plan.Tempo,
            Beats = bar * TunePlan.BeatsPerBar,
            Tracks = [.. composer._notes.OrderBy(pair => pair.Key).Select(pair => TuneInstruments.Track(pair.Key, pair.Value))],
        };
    }

    private void Write(TuneSection section, int firstBar)
    {
        var parts = section.Parts;
        var melody = Melody(section);
        if (parts.HasFlag(TuneParts.Lead))
        {
            WriteLead(section, melody, firstBar);
        }
        if (parts.HasFlag(TuneParts.Harmony))
        {
            WriteHarmony(section, melody, firstBar);
        }
        if (parts.HasFlag(TuneParts.Counter))
        {
            WriteCounter(section, melody, firstBar);
        }
        for (var i = 0; i < section.Bars; i++)
        {
            var chord = section.Chords[i];
            var next = section.Chords[(i + 1) % section.Bars];
            var bar = firstBar + i;
            var last = i == section.Bars - 1;
            WriteBass(parts, bar, chord, next);
            WriteChords(parts, bar, chord, section.Variation);
            WriteDrums(parts, bar, last);
        }
    }

    /// <summary>Adds a note at a beat of a bar; offbeat eighths are swung.</summary>
    private void Add(Instrument instrument, int bar, float beat, float beats, int step)
        => AddHertz(instrument, bar, beat, beats, _plan.Key.Hertz(step));

    private void AddHertz(Instrument instrument, int bar, float beat, float beats, float hertz)
    {
        if (!_notes.TryGetValue(instrument, out var list))
        {
            list = [];
            _notes[instrument] = list;
        }
        var swung = beat - MathF.Floor(beat) == 0.5f ? beat + _plan.Swing : beat;
        list.Add(new SynthNote((bar * TunePlan.BeatsPerBar) + swung, beats, hertz));
    }
}
