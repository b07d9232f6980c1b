namespace Marrowby.Engine;

/// <summary>
/// The look of the current world's scene: its sky, ambient light (which follows the sky unless set by
/// hand), the sun, and fog. Per world, so every test starts from the defaults.
/// </summary>
public static class RenderSettings
{
    private static readonly WorldLocal<Settings> State = new(static () => new Settings());

    /// <summary>The gradient sky cameras clear to (see <see cref="SkyMaterials"/>), or null for the camera's colour.</summary>
    public static Material? Skybox
    {
        get => State.Value.Skybox;
        set => State.Value.Skybox = value;
    }

    public static AmbientMode AmbientMode
    {
        get => State.Value.AmbientMode;
        set => State.Value.AmbientMode = value;
    }

    /// <summary>Ambient from above (trilight), or the one colour (flat).</summary>
    public static Color AmbientSkyColor
    {
        get => State.Value.AmbientSky;
        set => State.Value.AmbientSky = value;
    }

    /// <summary>Ambient from the sides (trilight).</summary>
    public static Color AmbientEquatorColor
    {
        get => State.Value.AmbientEquator;
        set => State.Value.AmbientEquator = value;
    }

    /// <summary>Ambient from below (trilight).</summary>
    public static Color AmbientGroundColor
    {
        get => State.Value.AmbientGround;
        set => State.Value.AmbientGround = value;
    }

    /// <summary>Scales all ambient light.</summary>
    public static float AmbientIntensity
    {
        get => State.Value.AmbientIntensity;
        set => State.Value.AmbientIntensity = value;
    }

    /// <summary>Same as <see cref="AmbientSkyColor"/>, for flat ambient.</summary>
    public static Color AmbientLight
    {
        get => AmbientSkyColor;
        set => AmbientSkyColor = value;
    }

    /// <summary>The sun the renderer uses; the brightest directional light when not set.</summary>
    public static Light? Sun
    {
        get => State.Value.Sun;
        set => State.Value.Sun = value;
    }

    public static bool Fog
    {
        get => State.Value.Fog;
        set => State.Value.Fog = value;
    }

    public static Color FogColor
    {
        get => State.Value.FogColor;
        set => State.Value.FogColor = value;
    }

    public static FogMode FogMode
    {
        get => State.Value.FogMode;
        set => State.Value.FogMode = value;
    }

    public static float FogStartDistance
    {
        get => State.Value.FogStart;
        set => State.Value.FogStart = value;
    }

    public static float FogEndDistance
    {
        get => State.Value.FogEnd;
        set => State.Value.FogEnd = value;
    }

    public static float FogDensity
    {
        get => State.Value.FogDensity;
        set => State.Value.FogDensity = value;
    }

    /// <summary>
    /// The ambient light a shader uses from above, from the sides and from below, after the mode and
    /// intensity: from the sky material's top, horizon and bottom colours when the mode is skybox.
    /// </summary>
    public static (Color Sky, Color Equator, Color Ground) ResolveAmbient()
    {
        var s = State.Value;
        var (sky, equator, ground) = s.AmbientMode switch
        {
            AmbientMode.Skybox when s.Skybox is { } material => (
                material.GetColor(SkyMaterials.TopColor),
                material.GetColor(SkyMaterials.HorizonColor),
                material.GetColor(SkyMaterials.BottomColor)),
            AmbientMode.Flat => (s.AmbientSky, s.AmbientSky, s.AmbientSky),
            _ => (s.AmbientSky, s.AmbientEquator, s.AmbientGround),
        };
        var k = s.AmbientIntensity;
        return (Scale(sky, k), Scale(equator, k), Scale(ground, k));
    }

    /// <summary>The sun: the one set, or else the brightest enabled directional light.</summary>
    public static Light? ResolveSun()
    {
        if (Sun is { } set && set.IsActiveAndEnabled)
        {
            return set;
        }
        Light? best = null;
        foreach (var light in GraphicsRegistry.Lights)
        {
            if (light.Type == LightType.Directional && (best is null || light.Intensity > best.Intensity))
            {
                best = light;
            }
        }
        return best;
    }

    /// <summary>How much fog covers a point at this distance from the camera, 0 to 1.</summary>
    public static float FogAmount(float distance)
    {
        var s = State.Value;
        if (!s.Fog)
        {
            return 0f;
        }
        return s.FogMode switch
        {
            FogMode.Linear => s.FogEnd > s.FogStart ? Maths.Clamp01((distance - s.FogStart) / (s.FogEnd - s.FogStart)) : distance >= s.FogEnd ? 1f : 0f,
            FogMode.Exponential => 1f - MathF.Exp(-s.FogDensity * distance),
            _ => 1f - MathF.Exp(-(s.FogDensity * distance) * (s.FogDensity * distance)),
        };
    }

    private static Color Scale(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1f);

    private sealed class Settings
    {
        public Material? Skybox;
        public AmbientMode AmbientMode = AmbientMode.Skybox;
        public Color AmbientSky = new(0.55f, 0.6f, 0.7f);
        public Color AmbientEquator = new(0.45f, 0.45f, 0.45f);
        public Color AmbientGround = new(0.3f, 0.27f, 0.24f);
        public float AmbientIntensity = 1f;
        public Light? Sun;
        public bool Fog;
        public Color FogColor = new(0.5f, 0.55f, 0.65f);
        public FogMode FogMode = FogMode.Linear;
        public float FogStart = 10f;
        public float FogEnd = 60f;
        public float FogDensity = 0.02f;
    }
}
