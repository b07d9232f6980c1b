namespace Marrowby.Content.Audio;

/// <summary>Which instruments play in a section of a tune.</summary>
[Flags]
public enum TuneParts
{
    None = 0,

    /// <summary>The tune's melody.</summary>
    Lead = 1,

    /// <summary>Bell answers in the melody's long notes.</summary>
    Counter = 2,

    /// <summary>A second voice a third under the melody.</summary>
    Harmony = 4,

    /// <summary>The bass in the plan's style.</summary>
    Bass = 8,

    /// <summary>One long bass note a bar.</summary>
    SoftBass = 16,

    /// <summary>Held chords.</summary>
    Pad = 32,

    /// <summary>Broken chords in eighths.</summary>
    Arpeggio = 64,

    /// <summary>Closed hats only.</summary>
    Hats = 128,

    /// <summary>Kick and hats.</summary>
    Beat = 256,

    /// <summary>Kick, snare and hats, with a fill in the last bar.</summary>
    Drums = 512,
}
