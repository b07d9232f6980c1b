using System.Reflection;

namespace Tessel;

public static partial class ReflectionUtils
{
    /// <summary>
    /// One member per path name: each name is looked up on the type the previous member yields. After the
    /// first name that finds nothing every later entry is absent. An absent path gives an absent result.
    /// </summary>
    public static List<MemberInfo?>? GetDeepMemberInfos(Type? t, IReadOnlyList<string>? path, BindingFlags flags, bool includeParentPrivate)
    {
        if (path is null)
        {
            return null;
        }
        var result = new List<MemberInfo?>(path.Count);
        var current = t;
        foreach (var name in path)
        {
            if (current is null)
            {
                result.Add(null);
                continue;
            }
            var members = GetMembers_Cached(current, name, flags, includeParentPrivate);
            var member = members.Count > 0 ? members[0] : null;
            result.Add(member);
            current = GetMemberInfoReturnType(member);
        }
        return result;
    }

    /// <summary>What a member yields: a method's return type, a field's or property's type, an event's handler type.</summary>
    public static Type? GetMemberInfoReturnType(MemberInfo? memberInfo) => memberInfo switch
    {
        MethodInfo method => method.ReturnType,
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        EventInfo e => e.EventHandlerType,
        _ => null,
    };

    /// <summary>What a member accepts when written: a method's first parameter type, a field's or property's type.</summary>
    public static Type? GetFirstSetParamType(MemberInfo? memberInfo) => memberInfo switch
    {
        MethodInfo method => method.GetParameters() is { Length: > 0 } parameters ? parameters[0].ParameterType : null,
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => null,
    };

    public static bool CanMemberInfoSetWithType(MemberInfo? memberInfo, Type? t)
        => t is not null && GetFirstSetParamType(memberInfo) is { } accepted && accepted.IsAssignableFrom(t);

    /// <summary>
    /// A member's value on <paramref name="target"/>: a method's result (called with <paramref name="paramss"/>),
    /// a field's value, a readable property's value; nothing for other kinds. Static members ignore the target.
    /// Errors of the invoked code reach the caller.
    /// </summary>
    public static object? GetMemberInfoValue(MemberInfo? memberInfo, object? target, params object?[]? paramss) => memberInfo switch
    {
        MethodInfo method => method.Invoke(method.IsStatic ? null : target, paramss),
        FieldInfo field => field.GetValue(field.IsStatic ? null : target),
        PropertyInfo property => property.GetMethod is { } getter ? property.GetValue(getter.IsStatic ? null : target, null) : null,
        _ => null,
    };

    /// <summary>Writes a member: a method is called with the value as its one argument; an unwritable property is left alone.</summary>
    public static void SetMemberInfoValue(MemberInfo? memberInfo, object? target, object? value)
    {
        switch (memberInfo)
        {
            case MethodInfo method:
                method.Invoke(method.IsStatic ? null : target, [value]);
                break;
            case FieldInfo field:
                field.SetValue(field.IsStatic ? null : target, value);
                break;
            case PropertyInfo { SetMethod: { } setter } property:
                property.SetValue(setter.IsStatic ? null : target, value, null);
                break;
        }
    }

    /// <summary>True for a property without index parameters and without an obsolete marker.</summary>
    public static bool IsPropertyNiceToRead(PropertyInfo prop)
    {
        try
        {
            return prop.GetIndexParameters().Length == 0 && !prop.IsDefined(typeof(ObsoleteAttribute), true);
        }
        catch (Exception exception) when (exception is TypeLoadException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }
}
