using Marrowby.Engine;

namespace _Marrowby.Scripts;

/// <summary>Pooled hit and trail effects.</summary>
public class Pool : ConfigAsset
{
    public ParticleSystem? PowHitFx;

    public ParticleSystem? Trail;

    /// <summary>A pooled hit burst at <paramref name="position"/>; null without a template.</summary>
    public ParticleSystem? SpawnPowHitFx(Vector3 position, Transform? parent) => Spawn(PowHitFx, position, parent);

    public ParticleSystem? SpawnTrail(Vector3 position, Transform? parent) => Spawn(Trail, position, parent);

    private static ParticleSystem? Spawn(ParticleSystem? template, Vector3 position, Transform? parent)
        => template is null ? null : ObjectPool.Spawn(template, position, Quaternion.Identity, parent);
}
