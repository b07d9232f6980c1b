namespace Marrowby.Engine;

/// <summary>What an <see cref="AudioFilter"/> lets through.</summary>
public enum FilterKind
{
    None,
    /// <summary>Below the cutoff: takes the edge off, muffles.</summary>
    LowPass,
    /// <summary>Above the cutoff: thins, removes rumble.</summary>
    HighPass,
    /// <summary>Around the cutoff.</summary>
    BandPass,
}
