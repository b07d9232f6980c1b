namespace Marrowby.Content.Audio;

/// <summary>The instruments of the tunes; each is one track of the rendered tune.</summary>
public enum Instrument
{
    Square,
    Flute,
    Pluck,
    Bell,
    Counter,
    Harmony,
    Bass,
    BassBite,
    Pad,
    Arpeggio,
    Kick,
    Snare,
    SnareBody,
    Hat,
}
