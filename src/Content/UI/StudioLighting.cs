using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// The world's light settings, taken before a studio picture sets its own and put back after it, so the
/// screen's next frame looks as it did.
/// </summary>
internal readonly record struct StudioLighting(Material? Sky, Light? Sun, bool Fog, AmbientMode Mode, Color SkyColour, Color Equator, Color Ground, float Intensity)
{
    /// <summary>The settings as they are now.</summary>
    public static StudioLighting Take() => new(RenderSettings.Skybox, RenderSettings.Sun, RenderSettings.Fog, RenderSettings.AmbientMode, RenderSettings.AmbientSkyColor, RenderSettings.AmbientEquatorColor, RenderSettings.AmbientGroundColor, RenderSettings.AmbientIntensity);

    /// <summary>Lights a studio: its own sun, no fog, a trilight ambient from <paramref name="sky"/> to <paramref name="ground"/>.</summary>
    public static void Set(Light sun, Color sky, Color ground)
    {
        RenderSettings.Sun = sun;
        RenderSettings.Fog = false;
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = sky;
        RenderSettings.AmbientEquatorColor = Color.Lerp(sky, ground, 0.5f);
        RenderSettings.AmbientGroundColor = ground;
        RenderSettings.AmbientIntensity = 1f;
    }

    /// <summary>Puts the taken settings back.</summary>
    public void Restore()
    {
        RenderSettings.Skybox = Sky;
        RenderSettings.Sun = Sun;
        RenderSettings.Fog = Fog;
        RenderSettings.AmbientMode = Mode;
        RenderSettings.AmbientSkyColor = SkyColour;
        RenderSettings.AmbientEquatorColor = Equator;
        RenderSettings.AmbientGroundColor = Ground;
        RenderSettings.AmbientIntensity = Intensity;
    }
}
