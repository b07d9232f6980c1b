namespace Korvane.Core.Runtime.Pool;

/// <summary>An object that a <see cref="MemoryPool{T}"/> can hand out again.</summary>
public interface IPoolable
{
    /// <summary>Returns the object to its fresh state.</summary>
    void Reset();
}
