namespace Marrowby.Engine;

/// <summary>A note of a tune track: when it starts and how long it is held, in beats, and its pitch in hertz.</summary>
public readonly record struct SynthNote(float Beat, float Beats, float Frequency)
{
    /// <summary>A note by name, such as "C4", "F#3" or "Bb5" (A4 is 440 Hz).</summary>
    public SynthNote(float beat, float beats, string note)
        : this(beat, beats, SoundSynth.NoteFrequency(note))
    {
    }
}
