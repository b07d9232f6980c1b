using Marrowby.Engine;

namespace Tessel.Pool;

/// <summary>A pooled element that starts its particle systems when played and stops them when released.</summary>
public class ParticlePoolElement : PrefabPoolElement
{
    /// <summary>The particle systems, in play order; destroyed ones are skipped.</summary>
    public ParticleSystem[] particle = [];

    public override void Play(object? data, Action? callBack)
    {
        foreach (var system in particle)
        {
            if (system.Exists())
            {
                system.Play();
            }
        }
    }

    public override void Release()
    {
        base.Release();
        foreach (var system in particle)
        {
            if (system.Exists())
            {
                system.Stop();
            }
        }
    }
}
