namespace Tessel;

/// <summary>One pair of a <see cref="TwoWayConnection{T1, T2}"/>.</summary>
public readonly record struct Connection<T1, T2>(T1 t1, T2 t2)
{
    public Connection<T2, T1> GetReverse() => new(t2, t1);
}
