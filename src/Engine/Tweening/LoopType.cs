namespace Marrowby.Engine;

/// <summary>How a looping tween starts each loop after the first.</summary>
public enum LoopType
{
    /// <summary>Back to the start value.</summary>
    Restart = 0,

    /// <summary>Back and forth: odd loops run from the end to the start.</summary>
    Yoyo = 1,

    /// <summary>On from where the last loop ended, by the same change each time.</summary>
    Incremental = 2,
}
