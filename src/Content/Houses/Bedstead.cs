using Marrowby.Engine;

namespace Marrowby.Content.Houses;

/// <summary>Marks a bed for a sleeper to lie on: its mattress's middle, in the bed's own space (the headboard toward -z).</summary>
public sealed class Bedstead : Component
{
    /// <summary>The middle of the mattress's top, in the bed's space.</summary>
    public static readonly Vector3 Mattress = new(0f, 0.62f, 0.1f);

    /// <summary>The middle of the mattress's top in the world.</summary>
    public Vector3 MattressTop => Transform.TransformPoint(Mattress);
}
