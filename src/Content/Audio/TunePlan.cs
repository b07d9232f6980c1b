namespace Marrowby.Content.Audio;

/// <summary>Everything a tune is composed from: key, tempo, feel and its sections in playing order (looped).</summary>
/// <param name="Name">Name of the clip.</param>
/// <param name="Tempo">Beats per minute, four beats a bar.</param>
/// <param name="Key">Key of the whole tune.</param>
/// <param name="Seed">Seed of the melody's choices, so the tune is the same on every run.</param>
/// <param name="Bass">How the bass moves.</param>
/// <param name="Swing">How late offbeat eighths fall, in beats (0 is straight).</param>
/// <param name="Sections">The form, played in order and then from the top.</param>
public sealed record TunePlan(string Name, float Tempo, MusicKey Key, int Seed, BassStyle Bass, float Swing, TuneSection[] Sections)
{
    /// <summary>Beats in one bar.</summary>
    public const int BeatsPerBar = 4;

    /// <summary>Bars in one pass of the form.</summary>
    public int Bars => Sections.Sum(s => s.Bars);

    /// <summary>Seconds in one pass of the form.</summary>
    public float Seconds => Bars * BeatsPerBar * 60f / Tempo;
}
