using Marrowby.Engine;

namespace Tessel;

/// <summary>Asset lookup and project paths.</summary>
public static class AssetUtils
{
    private static string DataPath => (World.Current.GetService<IPackagedDataLocation>()?.DataPath ?? Path.Combine(AppContext.BaseDirectory, "Assets")).Replace('\\', '/');

    /// <summary>The relative path joined to the project folder (the data path cut before its first "/Assets").</summary>
    public static string ConvertPathToAbsolute(string relativePath)
    {
        var data = DataPath;
        var root = data[..data.IndexOf("/Assets", StringComparison.Ordinal)];
        return Path.Join(root, relativePath.Replace('\\', '/'));
    }

    /// <summary>"Assets" and the rest of a path under the data path; otherwise the path from its last "Assets/".</summary>
    public static string ConvertPathToRelative(string absolutePath)
    {
        var path = absolutePath.Replace('\\', '/');
        var data = DataPath;
        if (path.StartsWith(data, StringComparison.Ordinal))
        {
            return "Assets" + path[data.Length..];
        }
        return path[path.LastIndexOf("Assets/", StringComparison.Ordinal)..];
    }

    /// <summary>Every loaded object of the type: resources loaded so far, scene objects or components, inactive ones included.</summary>
    public static List<object> FindAllAssets(Type t)
    {
        var result = new List<object>();
        foreach (var asset in Assets.Loaded)
        {
            if (t.IsInstanceOfType(asset))
            {
                result.Add(asset);
            }
        }
        foreach (var o in AllObjects())
        {
            if (t.IsInstanceOfType(o))
            {
                result.Add(o);
            }
            result.AddRange(o.Components.Where(c => !c.IsDestroyed && t.IsInstanceOfType(c)));
        }
        return result;
    }

    public static List<T> FindAllAssets<T>()
        where T : class
        => [.. FindAllAssets(typeof(T)).Cast<T>().Distinct()];

    /// <summary>The live components of the type on every loaded scene object.</summary>
    public static List<Component> FindAllAssetComponents(Type t)
        => [.. FindAllAssets<SceneObject>().SelectMany(o => o.Components.Where(c => !c.IsDestroyed && t.IsInstanceOfType(c)))];

    public static List<T> FindAllAssetComponents<T>()
        where T : class
        => [.. FindAllAssetComponents(typeof(T)).Cast<T>()];

    /// <summary>Marks an asset changed for an editor; there is none, so nothing happens.</summary>
    public static void SetDirty(object? obj) => _ = obj;

    /// <summary>Every live object of the loaded scenes and of those kept across loads, inactive ones included.</summary>
    private static IEnumerable<SceneObject> AllObjects() => SceneObject.FindAll<Transform>(includeInactive: true).Select(static t => t.SceneObject);
}
