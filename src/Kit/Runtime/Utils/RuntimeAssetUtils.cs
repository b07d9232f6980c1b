using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>Loads packaged data objects by path.</summary>
public static class RuntimeAssetUtils
{
    /// <summary>Every packaged resource under <paramref name="path"/>.</summary>
    public static object[] GetScriptableObjectsFromResources(string path) => Assets.LoadAll<object>(path);

    /// <summary>The packaged resource of type T at <paramref name="path"/>, or null.</summary>
    public static T? GetScriptableObjectFromResources<T>(string path)
        where T : class
        => Assets.Load<T>(path);

    /// <summary>The objects as an array of T, or null when there are none; an element that is not a T throws.</summary>
    public static T[]? GetScriptableObjectArray<T>(object[]? objects)
    {
        if (objects is null || objects.Length == 0)
        {
            return null;
        }
        var result = new T[objects.Length];
        for (var i = 0; i < objects.Length; i++)
        {
            result[i] = (T)objects[i];
        }
        return result;
    }
}
