namespace Marrowby.Engine;

/// <summary>Loads packaged resources of the current world by name.</summary>
public static class Assets
{
    /// <summary>The resource of that name and type, made on first use; null when it is missing or of another type.</summary>
    public static T? Load<T>(string name)
        where T : class
        => World.Current.LoadAsset(name) as T;

    public static object? Load(string name) => World.Current.LoadAsset(name);

    /// <summary>Every resource loaded so far (by <see cref="Load"/> or <see cref="LoadAll{T}"/>) that is still alive.</summary>
    public static IReadOnlyList<object> Loaded => [.. World.Current.LoadedAssets];

    /// <summary>Every resource whose name starts with <paramref name="folder"/> followed by '/', that is a T.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var world = World.Current;
        return [.. world.AssetCatalog.Names
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(world.LoadAsset)
            .OfType<T>()];
    }
}
