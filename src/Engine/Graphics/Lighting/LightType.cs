namespace Marrowby.Engine;

/// <summary>Kinds of light.</summary>
public enum LightType
{
    /// <summary>A sun: parallel rays along the light's forward axis, everywhere.</summary>
    Directional,

    /// <summary>A lamp shining every way, fading out at its range.</summary>
    Point,

    /// <summary>A lamp shining in a cone along its forward axis, fading out at its range.</summary>
    Spot,
}
