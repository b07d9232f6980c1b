namespace Marrowby.Content.Audio;

/// <summary>
/// A stretch of a tune: one chord a bar (scale degrees 1 to 7), the theme its melody is built on, how far that
/// theme is varied this time, who plays, and on what.
/// </summary>
/// <param name="Theme">Sections with the same letter share a motif, so the tune has recognisable parts.</param>
/// <param name="Chords">One degree a bar; the section lasts as many bars.</param>
/// <param name="Parts">The instruments that play.</param>
/// <param name="Variation">0 plays the theme plainly; higher numbers change its ending, ornament it and lift it an octave.</param>
/// <param name="Lead">The instrument of the melody.</param>
public sealed record TuneSection(char Theme, int[] Chords, TuneParts Parts, int Variation = 0, LeadVoice Lead = LeadVoice.Square)
{
    /// <summary>Bars in the section.</summary>
    public int Bars => Chords.Length;
}
