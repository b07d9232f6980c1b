using Marrowby.Engine;

namespace Tessel.Pool;

/// <summary>A pooled element that can play and return itself to the current pool manager.</summary>
public class PrefabPoolElement : Component
{
    /// <summary>Free for the element's users; the pool never reads it.</summary>
    [NonSerialized]
    public object? Data;

    public virtual void Play(object? data, Action? callBack)
    {
    }

    /// <summary>Returns this element to the current pool manager, when there is one.</summary>
    public virtual void Release() => PoolManager.Current?.ReleaseObject(this);
}
