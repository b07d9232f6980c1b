using System.Reflection;
using Marrowby.Engine;

/// <summary>Finds and makes types by reflection: the subclasses of a type in its own module or in every loaded module.</summary>
public class ReflectiveEnumerator : Component
{
    /// <summary>
    /// An instance of every concrete class that derives from <typeparamref name="T"/> in <typeparamref name="T"/>'s
    /// own module, made with <paramref name="constructorArgs"/>, sorted by the instances' own order.
    /// </summary>
    public static List<T> GetEnumerableOfType<T>(params object?[] constructorArgs)
        where T : class, IComparable<T>
    {
        var objects = typeof(T).Module.GetTypes()
            .Where(static type => type.IsClass && !type.IsAbstract && type.IsSubclassOf(typeof(T)))
            .Select(type => (T)Activator.CreateInstance(type, constructorArgs)!)
            .ToList();
        objects.Sort();
        return objects;
    }

    /// <summary>Every class of the loaded modules that <typeparamref name="T"/> is assignable from, <typeparamref name="T"/> included when a class.</summary>
    public static Type[] GetAllSubclasses<T>() =>
        [.. LoadedTypes().Where(static type => type.IsClass && typeof(T).IsAssignableFrom(type))];

    /// <summary>Every type of the loaded modules that <typeparamref name="T"/> is assignable from, interfaces included.</summary>
    public static List<Type> GetClassesByType<T>() =>
        [.. LoadedTypes().Where(static type => typeof(T).IsAssignableFrom(type))];

    // A module whose types cannot all be loaded still gives the ones that can, instead of failing the search.
    private static IEnumerable<Type> LoadedTypes() => AppDomain.CurrentDomain.GetAssemblies().SelectMany(static assembly =>
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>().ToArray();
        }
    });
}
