namespace Marrowby.Engine;

/// <summary>
/// Static state that belongs to one world. Code that would keep a static field (a singleton's instance,
/// a cache of live objects) keeps a <see cref="WorldLocal{T}"/> instead, so that every new world, and so
/// every test, starts from fresh state without a reset method anywhere.
/// </summary>
/// <typeparam name="T">The value kept.</typeparam>
public sealed class WorldLocal<T>
{
    private readonly Func<T> _create;

    public WorldLocal(Func<T> create) => _create = create;

    public WorldLocal()
        : this(static () => default!)
    {
    }

    /// <summary>This world's value, made on first use.</summary>
    public T Value
    {
        get => World.Current.GetLocal(this, _create);
        set => World.Current.SetLocal(this, value);
    }
}
