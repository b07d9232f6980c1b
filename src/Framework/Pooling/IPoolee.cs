namespace Tessel.Pooling;

/// <summary>Optional hooks of a pooled copy.</summary>
public interface IPoolee
{
    /// <summary>Right after the pool made the copy.</summary>
    void OnPoolInstantiated();

    /// <summary>Right after the copy entered the pool.</summary>
    void OnPooled();

    /// <summary>Right after the copy left the pool.</summary>
    void OnUnpooled();
}
