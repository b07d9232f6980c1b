using System.Reflection;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>
/// The kit's run-time type lookup: a type by a partly qualified name across the loaded assemblies, an
/// assembly's namespaces, and members of singletons reached through a static property or field.
/// Lookups walk every loaded type and are cached by name; the caches belong to the current world.
/// </summary>
public static class ReflectionUtils
{
    private const string TypeNotFoundFormat = "ReflectionUtils - Get Type by Qualified Name : Can't find the type - {0} - with the exception.";

    private static readonly WorldLocal<List<string>> assemblyNames = new(() => []);
    private static readonly WorldLocal<Dictionary<string, Type>> typeCache = new(() => []);
    private static readonly WorldLocal<Dictionary<Assembly, List<string?>>> nameSpaceCache = new(() => []);
    private static readonly WorldLocal<Assembly[]?> assemblies = new(() => GetAllAssemblies());

    public static List<string> AssemblyNames
    {
        get => assemblyNames.Value;
        set => assemblyNames.Value = value;
    }

    public static Dictionary<string, Type> TypeCache
    {
        get => typeCache.Value;
        set => typeCache.Value = value;
    }

    public static Dictionary<Assembly, List<string?>> NameSpaceCache
    {
        get => nameSpaceCache.Value;
        set => nameSpaceCache.Value = value;
    }

    public static Assembly[]? Assemblies
    {
        get => assemblies.Value;
        set => assemblies.Value = value;
    }

    public static Assembly[] GetAllAssemblies() => AppDomain.CurrentDomain.GetAssemblies();

    /// <summary>Logs the names of the kit assembly's packaged resources, one line each.</summary>
    public static void PrintManifestResources()
    {
        foreach (var name in typeof(ReflectionUtils).Assembly.GetManifestResourceNames())
        {
            Log.Info(name);
        }
    }

    /// <summary>
    /// A type from its name qualified with its assembly, or from its name within a namespace that equals
    /// its assembly's simple name; none when neither finds it.
    /// </summary>
    public static Type? GetTypeByQualifiedName(string name)
    {
        try
        {
            if (TypeCache.TryGetValue(name, out var cached))
            {
                return cached;
            }
            var loaded = RefreshAssemblies();
            foreach (var assembly in loaded)
            {
                var fullName = assembly.FullName ?? "";
                if (!AssemblyNames.Contains(fullName))
                {
                    AssemblyNames.Add(fullName);
                }
            }
            var found = FirstResolved(a => name + "," + a)
                ?? FirstResolved(a => SimpleName(a) + "." + name + "," + a);
            if (found is not null)
            {
                TypeCache.TryAdd(name, found);
            }
            return found;
        }
        catch (Exception exception)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, TypeNotFoundFormat, name) + exception);
            return null;
        }
    }

    /// <summary>The assembly-qualified name of the first type whose qualified name contains both texts; "" when none.</summary>
    public static string GetQualifiedName(string name, string @namespace)
        => FindBySubstring(name, @namespace)?.AssemblyQualifiedName ?? "";

    /// <summary>The first type whose qualified name contains both texts, cached under that name.</summary>
    public static Type? GetType(string name, string @namespace)
    {
        var type = FindBySubstring(name, @namespace);
        if (!string.IsNullOrEmpty(type?.AssemblyQualifiedName))
        {
            TypeCache.TryAdd(type.AssemblyQualifiedName, type);
        }
        return type;
    }

    /// <summary>The distinct namespaces of an assembly's types in order of first appearance; cached per assembly.</summary>
    public static List<string?> GetNameSpaces(Assembly assembly)
    {
        if (NameSpaceCache.TryGetValue(assembly, out var cached))
        {
            return cached;
        }
        var names = new List<string?>();
        foreach (var type in assembly.GetTypes())
        {
            if (!names.Contains(type.Namespace))
            {
                names.Add(type.Namespace);
            }
        }
        NameSpaceCache[assembly] = names;
        return names;
    }

    /// <summary>The value of a static property or field that holds a singleton; none when the type or member is missing.</summary>
    public static object? GetSingletonInstance(Type? type, string singletonName, bool singletonIsProperty, BindingFlags flags)
    {
        if (type is null)
        {
            return null;
        }
        return singletonIsProperty
            ? type.GetProperty(singletonName, flags)?.GetValue(null)
            : type.GetField(singletonName, flags)?.GetValue(null);
    }

    public static object? GetSingletonProperty(Type? type, string singletonName, string propertyName, bool singletonIsProperty, BindingFlags singletonFlags)
    {
        var instance = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        return instance?.GetType().GetProperty(propertyName)?.GetValue(instance);
    }

    public static object? GetSingletonField(Type? type, string singletonName, string fieldName, bool singletonIsProperty, BindingFlags singletonFlags)
    {
        var instance = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        return instance?.GetType().GetField(fieldName)?.GetValue(instance);
    }

    /// <summary>Writes a public property of the singleton; false when the singleton or the property is missing.</summary>
    public static bool SetSingletonProperty(Type? type, string singletonName, string propertyName, object? value, bool singletonIsProperty, BindingFlags singletonFlags)
    {
        var instance = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        return TryWrite(instance?.GetType().GetProperty(propertyName), instance, value);
    }

    /// <summary>Writes a public field of the singleton; false when the singleton or the field is missing.</summary>
    public static bool SetSingletonField(Type? type, string singletonName, string fieldName, object? value, bool singletonIsProperty, BindingFlags singletonFlags)
    {
        var instance = GetSingletonInstance(type, singletonName, singletonIsProperty, singletonFlags);
        return TryWrite(instance?.GetType().GetField(fieldName), instance, value);
    }

    private static bool TryWrite(MemberInfo? member, object? instance, object? value)
    {
        switch (member)
        {
            case PropertyInfo property:
                property.SetValue(instance, value);
                return true;
            case FieldInfo field:
                field.SetValue(instance, value);
                return true;
            default:
                return false;
        }
    }

    private static Assembly[] RefreshAssemblies()
    {
        if (Assemblies is null || Assemblies.Length == 0)
        {
            Assemblies = GetAllAssemblies();
        }
        return Assemblies;
    }

    private static Type? FirstResolved(Func<string, string> qualify)
    {
        foreach (var assemblyName in AssemblyNames)
        {
            var type = Type.GetType(qualify(assemblyName), throwOnError: false);
            if (type is not null)
            {
                return type;
            }
        }
        return null;
    }

    private static string SimpleName(string assemblyName)
    {
        var comma = assemblyName.IndexOf(',', StringComparison.Ordinal);
        return comma < 0 ? assemblyName : assemblyName[..comma];
    }

    private static Type? FindBySubstring(string name, string @namespace)
    {
        foreach (var assembly in RefreshAssemblies())
        {
            foreach (var type in LoadableTypes(assembly))
            {
                var qualified = type.AssemblyQualifiedName ?? "";
                if (qualified.Contains(name, StringComparison.Ordinal) && qualified.Contains(@namespace, StringComparison.Ordinal))
                {
                    return type;
                }
            }
        }
        return null;
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return [.. partial.Types.OfType<Type>()];
        }
    }
}
