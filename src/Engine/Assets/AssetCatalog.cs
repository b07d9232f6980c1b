namespace Marrowby.Engine;

/// <summary>
/// Packaged resources by name: configuration assets, templates, pictures and sounds that content registers.
/// A factory runs on first load, inside the world that asks, and its result is kept for that world.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _factories.Keys;

    /// <summary>Registers a resource under a name such as "PlinthSdk/Config"; a later registration replaces it.</summary>
    public AssetCatalog Register(string name, Func<object> factory)
    {
        _factories[name] = factory;
        return this;
    }

    public bool Contains(string name) => _factories.ContainsKey(name);

    internal Func<object>? Factory(string name) => _factories.GetValueOrDefault(name);
}
