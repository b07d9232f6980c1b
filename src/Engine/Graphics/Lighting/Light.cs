namespace Marrowby.Engine;

/// <summary>
/// A light: the sun (<see cref="LightType.Directional"/>, which may cast a shadow map) or a lamp (point or
/// spot) that fades to nothing at <see cref="Range"/>. The renderer takes the brightest sun and the
/// lamps nearest the camera, up to its own limit.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a lamp in metres.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening of a spot's cone in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Opening of a spot's fully bright core, as a fraction of <see cref="SpotAngle"/>.</summary>
    public float InnerSpotFraction { get; set; } = 0.7f;

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>How dark its shadow is, 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>Layers a lamp lights; the sun lights every layer.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>Direction the light travels (its forward axis).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>Colour times intensity: what the shader adds.</summary>
    public Color Radiance => new(Color.r * Intensity, Color.g * Intensity, Color.b * Intensity, 1f);

    /// <summary>
    /// How much of the lamp reaches a point, 0 to 1: a smooth fall to zero at <see cref="Range"/>, and for
    /// spots the cone's soft edge. The sun reaches everywhere.
    /// </summary>
    public float Attenuation(Vector3 point)
    {
        if (Type == LightType.Directional)
        {
            return 1f;
        }
        var offset = point - Transform.Position;
        var distance = offset.Length;
        if (Range <= 0f || distance >= Range)
        {
            return 0f;
        }
        var x = distance / Range;
        var falloff = (1f - (x * x)) * (1f - (x * x)) / (1f + (4f * x * x));
        if (Type == LightType.Spot && distance > 0f)
        {
            var cosAngle = Vector3.Dot(offset / distance, Direction);
            var outer = MathF.Cos(SpotAngle * 0.5f * Maths.Deg2Rad);
            var inner = MathF.Cos(SpotAngle * 0.5f * InnerSpotFraction * Maths.Deg2Rad);
            falloff *= Maths.SmoothStep(0f, 1f, inner > outer ? (cosAngle - outer) / (inner - outer) : cosAngle >= outer ? 1f : 0f);
        }
        return falloff;
    }

    protected override void OnEnabled() => GraphicsRegistry.Lights.Add(this);

    protected override void OnDisabled() => GraphicsRegistry.Lights.Remove(this);
}
