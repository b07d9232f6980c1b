using Marrowby.Engine;

namespace Tessel;

/// <summary>A light shape whose brightness <see cref="VolumeLights"/> bakes into a light volume.</summary>
public abstract class AVolLight : Component
{
    /// <summary>Width of the soft edge, in local units.</summary>
    public float softness = 0.25f;

    /// <summary>Brightness from 0 to 1 at a world position.</summary>
    public abstract float GetValue(Vector3 pos);

    /// <summary>The shape's box in its own space.</summary>
    public abstract Bounds GetLocalBounds();

    /// <summary>The world box enclosing the local box's corners after the component's transform.</summary>
    public Bounds GetWorldBounds() => GetLocalBounds().ToEnvelopedWorld(Transform);

    /// <summary>Set by a bake while it runs, for shapes that show what they compute.</summary>
    internal bool Baking { get; set; }

    /// <summary>(<paramref name="d"/> ÷ <paramref name="s"/>)² limited to 0..1: how far into a soft edge a point lies.</summary>
    protected static float SoftSquare(float d, float s) => Maths.Clamp01((d / s) * (d / s));
}
