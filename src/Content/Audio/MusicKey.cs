using System.Collections.Immutable;
using Marrowby.Engine;

namespace Marrowby.Content.Audio;

/// <summary>
/// A key: a root note and a seven-note scale. Tunes count pitches in scale steps from the root (step 7 is
/// the root an octave up), so a melody moved to another chord stays in the key.
/// </summary>
public sealed record MusicKey(int Root, ImmutableArray<int> Scale)
{
    /// <summary>Bright and plain.</summary>
    public static readonly ImmutableArray<int> Major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Dark, for sneaking.</summary>
    public static readonly ImmutableArray<int> Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>Minor with a raised sixth: sly rather than sad.</summary>
    public static readonly ImmutableArray<int> Dorian = [0, 2, 3, 5, 7, 9, 10];

    /// <summary>The MIDI note of a scale step.</summary>
    public int Midi(int step)
    {
        var octave = FloorDiv(step, 7);
        return Root + (12 * octave) + Scale[step - (7 * octave)];
    }

    /// <summary>Hertz of a scale step.</summary>
    public float Hertz(int step) => SoundSynth.MidiFrequency(Midi(step));

    /// <summary>Whether the step is the root, third or fifth of the triad on <paramref name="degree"/> (1 to 7).</summary>
    public static bool IsChordTone(int step, int degree) => Mod(step - (degree - 1), 7) is 0 or 2 or 4;

    /// <summary>The chord tone on <paramref name="degree"/> nearest to <paramref name="step"/>, ties going <paramref name="direction"/>.</summary>
    public static int NearestChordTone(int step, int degree, int direction)
    {
        var toward = direction >= 0 ? 1 : -1;
        for (var distance = 0; ; distance++)
        {
            if (IsChordTone(step + (distance * toward), degree))
            {
                return step + (distance * toward);
            }
            if (IsChordTone(step - (distance * toward), degree))
            {
                return step - (distance * toward);
            }
        }
    }

    /// <summary>The next chord tone on <paramref name="degree"/> strictly above (<paramref name="direction"/> 1) or below (-1) <paramref name="step"/>.</summary>
    public static int NextChordTone(int step, int degree, int direction)
    {
        var toward = direction >= 0 ? 1 : -1;
        do
        {
            step += toward;
        }
        while (!IsChordTone(step, degree));
        return step;
    }

    /// <summary>The root of the triad on <paramref name="degree"/> in the octave that holds <paramref name="near"/>, or just below it.</summary>
    public static int RootNear(int degree, int near) => (degree - 1) + (7 * FloorDiv(near - (degree - 1), 7));

    private static int FloorDiv(int value, int by) => (int)Math.Floor(value / (double)by);

    private static int Mod(int value, int by) => ((value % by) + by) % by;
}
