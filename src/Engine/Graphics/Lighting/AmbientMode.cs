namespace Marrowby.Engine;

/// <summary>Where ambient light comes from.</summary>
public enum AmbientMode
{
    /// <summary>From the sky material: its top colour from above, its bottom colour from below.</summary>
    Skybox,

    /// <summary>Sky, equator and ground colours set by hand.</summary>
    Trilight,

    /// <summary>One colour from every side.</summary>
    Flat,
}
