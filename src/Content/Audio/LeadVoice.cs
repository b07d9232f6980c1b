namespace Marrowby.Content.Audio;

/// <summary>The instrument that carries a section's melody.</summary>
public enum LeadVoice
{
    /// <summary>A soft square, like a toy organ.</summary>
    Square,

    /// <summary>A breathy triangle with vibrato.</summary>
    Flute,

    /// <summary>Short plucked notes, for tiptoeing.</summary>
    Pluck,

    /// <summary>A glockenspiel.</summary>
    Bell,
}
