namespace Marrowby.Content.Audio;

/// <summary>How the bass moves through a bar.</summary>
public enum BassStyle
{
    /// <summary>Root, third, fifth, then a step toward the next chord.</summary>
    Walk,

    /// <summary>Root and octave in short quarter notes.</summary>
    Bounce,

    /// <summary>Short offbeat notes that creep toward the next chord.</summary>
    Sneak,
}
