using System.Reflection;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Finds types by name and lists subtypes among a fixed set of code modules: the engine's and this library's.</summary>
public static class TypeUtils
{
    private static Type[]? _AllTypes;

    /// <summary>
    /// The modules searched, in order: engine core, this library, text rendering and engine UI. The engine
    /// assembly holds the core, its text drawing and its UI, so the list names each assembly once.
    /// </summary>
    public static IEnumerable<Assembly> GetAllAssemblies()
    {
        yield return typeof(EngineObject).Assembly;
        yield return typeof(TypeUtils).Assembly;
    }

    /// <summary>Every public type of the searched modules, without duplicates; computed once.</summary>
    public static Type[] GetAllTypes()
        => _AllTypes ??= [.. GetAllAssemblies().SelectMany(a => a.GetExportedTypes()).Distinct()];

    /// <summary>The type of that full name (case-sensitive) from the first module that has one, or null.</summary>
    public static Type? GetType(string name)
    {
        foreach (var assembly in GetAllAssemblies())
        {
            var found = assembly.GetType(name, throwOnError: false, ignoreCase: false);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The searched types that <paramref name="t"/> is assignable from, <paramref name="t"/> included; filtered lazily.</summary>
    public static IEnumerable<Type> GetSubTypes(Type t) => GetAllTypes().Where(t.IsAssignableFrom);

    public static IEnumerable<Type> GetSubTypes<T>() => GetSubTypes(typeof(T));
}
