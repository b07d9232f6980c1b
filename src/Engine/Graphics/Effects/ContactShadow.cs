namespace Marrowby.Engine;

/// <summary>
/// A soft dark patch on the ground under a character, so that it reads as standing on the floor even
/// where the sun's shadow is faint. It lies at <see cref="GroundHeight"/> under the object and fades as
/// the object rises above it.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>Radius of the patch in metres with the object on the ground.</summary>
    public float Radius { get; set; } = 0.45f;

    /// <summary>Darkness at its middle, 0 to 1.</summary>
    public float Strength { get; set; } = 0.45f;

    /// <summary>World height of the floor the patch lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Height above the ground at which the patch has faded out.</summary>
    public float FadeHeight { get; set; } = 2f;

    /// <summary>How dark the patch is now, fading with height above the ground.</summary>
    public float CurrentStrength
    {
        get
        {
            var height = Transform.Position.y - GroundHeight;
            return FadeHeight > 0f ? Strength * Maths.Clamp01(1f - (height / FadeHeight)) : Strength;
        }
    }

    /// <summary>The patch's centre on the ground.</summary>
    public Vector3 GroundPoint
    {
        get
        {
            var p = Transform.Position;
            return new Vector3(p.x, GroundHeight, p.z);
        }
    }

    protected override void OnEnabled() => GraphicsRegistry.ContactShadows.Add(this);

    protected override void OnDisabled() => GraphicsRegistry.ContactShadows.Remove(this);
}
