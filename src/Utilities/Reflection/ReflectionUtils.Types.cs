using System.Reflection;
using Marrowby.Engine;

namespace Tessel;

public static partial class ReflectionUtils
{
    /// <summary>True when the type, one of its interfaces or one of its bases is a constructed form of <paramref name="genericType"/>.</summary>
    public static bool IsAssignableToGenericType(Type? givenType, Type genericType)
    {
        for (var current = givenType; current is not null; current = current.BaseType)
        {
            foreach (var face in current.GetInterfaces())
            {
                if (face.IsGenericType && face.GetGenericTypeDefinition() == genericType)
                {
                    return true;
                }
            }
            if (current.IsGenericType && current.GetGenericTypeDefinition() == genericType)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first of the type and its bases that has generic arguments, or null.</summary>
    public static Type? GetTypeWithGenericArgs(Type? type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (current.GetGenericArguments().Length > 0)
            {
                return current;
            }
        }
        return null;
    }

    /// <summary>True when either type declares a public static implicit conversion from exactly the one to exactly the other.</summary>
    public static bool HasImplicitConversion(Type baseType, Type targetType)
    {
        const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;
        return baseType.GetMethods(PublicStatic).Concat(targetType.GetMethods(PublicStatic))
            .Where(m => m.Name == "op_Implicit" && m.ReturnType == targetType)
            .Any(m => m.GetParameters() is { Length: > 0 } parameters && parameters[0].ParameterType == baseType);
    }

    /// <summary>"&lt;A,B&gt; - R" from a method's parameter and return types.</summary>
    public static string GetParamsAndReturnString(MethodInfo method, bool fullName)
        => _GetParamsAndReturnString(method.GetParameters().Select(p => p.ParameterType), method.ReturnType, fullName);

    /// <summary>The form of the method the delegate calls.</summary>
    public static string GetParamsAndReturnString(Delegate del, bool fullName) => GetParamsAndReturnString(del.Method, fullName);

    /// <summary>
    /// The form of an event object's run-time type; empty for no event. An event without arguments
    /// reports the delegate type of its base, as the type form does.
    /// </summary>
    public static string GetParamsAndReturnString<TDelegate>(GameEventBase<TDelegate>? gameEvent, bool fullName)
        where TDelegate : Delegate
        => gameEvent is null ? "" : GetParamsAndReturnString(gameEvent.GetType(), fullName);

    /// <summary>
    /// The generic arguments of the first generic type in the type's ancestry, as parameters with no result.
    /// For a function delegate the last argument is its result.
    /// </summary>
    public static string GetParamsAndReturnString(Type type, bool fullName)
    {
        var generic = GetTypeWithGenericArgs(type);
        if (generic is null)
        {
            return "";
        }
        var arguments = generic.GetGenericArguments();
        if (IsFunctionDelegate(generic))
        {
            return _GetParamsAndReturnString(arguments[..^1], arguments[^1], fullName);
        }
        return _GetParamsAndReturnString(arguments, typeof(void), fullName);
    }

    public static string _GetParamsAndReturnString(IEnumerable<Type>? types, Type? returnType, bool fullName)
    {
        var text = "";
        var names = types?.Select(t => TypeName(t, fullName)).ToList();
        if (names is { Count: > 0 })
        {
            text = "<" + string.Join(",", names) + ">";
        }
        if (returnType is not null && returnType != typeof(void))
        {
            text += " - " + TypeName(returnType, fullName);
        }
        return text;
    }

    private static string TypeName(Type type, bool fullName) => (fullName ? type.FullName : null) ?? type.Name;

    private static bool IsFunctionDelegate(Type type)
        => type.IsGenericType && type.GetGenericTypeDefinition().FullName is { } name && name.StartsWith("System.Func`", StringComparison.Ordinal);
}
