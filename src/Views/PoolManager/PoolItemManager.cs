using Marrowby.Engine;
using Tessel.Pool;

/// <summary>A designer list of pooled element templates; nothing reads it.</summary>
public class PoolItemManager : Component
{
    public PrefabPoolElement[] _poolItems = [];
}
