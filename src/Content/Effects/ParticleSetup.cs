using Marrowby.Engine;

namespace Marrowby.Content.Effects;

/// <summary>
/// The settings the game's particle effects are made of, one chained call each: how they emit (a one-shot
/// burst or a steady stream), their motes, where the motes start, and how they colour and fade.
/// </summary>
internal static class ParticleSetup
{
    /// <summary>Texels across the soft mote every effect draws with.</summary>
    private const int MoteTexels = 32;

    private static readonly WorldLocal<Texture2D> SoftMote = new(static () => Mote());

    /// <summary>Emits <paramref name="count"/> motes at once and no more, over a run of <paramref name="duration"/> seconds.</summary>
    public static ParticleSystem OneShot(this ParticleSystem system, int count, float duration)
    {
        system.Looping = false;
        system.Duration = duration;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    /// <summary>Emits <paramref name="rate"/> motes a second for as long as it plays.</summary>
    public static ParticleSystem Stream(this ParticleSystem system, float rate)
    {
        system.Looping = true;
        system.RateOverTime = rate;
        return system;
    }

    /// <summary>Each mote lives <paramref name="lifetime"/> seconds, leaves at <paramref name="speed"/> and starts <paramref name="size"/> across.</summary>
    public static ParticleSystem Motes(this ParticleSystem system, float lifetime, float speed, float size)
    {
        system.StartLifetime = lifetime;
        system.StartSpeed = speed;
        system.StartSize = size;
        return system;
    }

    /// <summary>Motes start anywhere in a ball of <paramref name="radius"/> and fly outwards.</summary>
    public static ParticleSystem FromSphere(this ParticleSystem system, float radius)
    {
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = radius;
        return system;
    }

    /// <summary>Motes turn from <paramref name="from"/> to <paramref name="to"/> over their life, drawn with <paramref name="material"/>.</summary>
    public static ParticleSystem Fading(this ParticleSystem system, Color from, Color to, Material material)
    {
        system.ColorOverLifetime = Gradient.Between(from, to);
        return system.Soft(material);
    }

    /// <summary>Motes are drawn with <paramref name="material"/> as soft round dots.</summary>
    public static ParticleSystem Soft(this ParticleSystem system, Material material)
    {
        // Without a picture a mote is drawn as a hard square.
        material.MainTexture ??= SoftMote.Value;
        system.Material = material;
        return system;
    }

    /// <summary>A white disc whose opacity falls smoothly from its centre to nothing at its rim.</summary>
    private static Texture2D Mote()
    {
        var texture = new Texture2D(MoteTexels, MoteTexels, "soft mote");
        var centre = (MoteTexels - 1) / 2f;
        for (var y = 0; y < MoteTexels; y++)
        {
            for (var x = 0; x < MoteTexels; x++)
            {
                var distance = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre))) / (MoteTexels / 2f);
                var edge = Maths.Clamp01(1f - distance);
                var alpha = edge * edge * (3f - (2f * edge));
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(alpha * 255f)));
            }
        }
        texture.Apply();
        return texture;
    }
}
