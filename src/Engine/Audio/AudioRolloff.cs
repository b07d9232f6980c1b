namespace Marrowby.Engine;

/// <summary>How a spatial source fades with distance beyond its minimum distance.</summary>
public enum AudioRolloff
{
    /// <summary>As the inverse of distance (half as loud at twice the minimum distance), held from the maximum distance on.</summary>
    Logarithmic,
    /// <summary>Straight down from full at the minimum distance to silence at the maximum.</summary>
    Linear,
}
