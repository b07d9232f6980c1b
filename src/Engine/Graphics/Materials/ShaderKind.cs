namespace Marrowby.Engine;

/// <summary>How the renderer draws a material.</summary>
public enum ShaderKind
{
    /// <summary>Soft shading: sky ambient, the sun with its shadow, lamps and fog.</summary>
    Lit,

    /// <summary>Colour and texture as they are, with fog.</summary>
    Unlit,

    /// <summary>Lit and alpha-blended, drawn after opaque geometry from far to near, without depth writes.</summary>
    Transparent,

    /// <summary>Flat colour drawn over everything: no depth test, no depth writes.</summary>
    Overlay,

    /// <summary>A gradient sky for <see cref="RenderSettings.Skybox"/>.</summary>
    Sky,

    /// <summary>Unlit and additive, for glows and sparks.</summary>
    Additive,

    /// <summary>World-space surface normals as colours (0.5 + n / 2), for a camera's replacement pass.</summary>
    Normals,

    /// <summary>A full-screen pass over a camera's image; its settings are the names in <see cref="ImageEffectMaterials"/>.</summary>
    ImageEffect,
}
