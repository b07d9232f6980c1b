using Marrowby.Engine;

namespace Tessel.Pool;

/// <summary>A pooled element that starts its effects when played and stops them when released.</summary>
public class ParticlePoolElement : PrefabPoolElement
{
    /// <summary>The effects, in play order; components that are not effects are skipped.</summary>
    public Component[] particle = [];

    public override void Play(object? data, Action? callBack)
    {
        foreach (var effect in particle)
        {
            (effect as IPlayableEffect)?.Play();
        }
    }

    public override void Release()
    {
        base.Release();
        foreach (var effect in particle)
        {
            (effect as IPlayableEffect)?.Stop();
        }
    }
}
