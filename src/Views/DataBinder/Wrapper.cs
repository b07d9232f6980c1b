using System.Globalization;
using System.Reflection;
using Marrowby.Engine;

namespace Tessel.DataBinder;

/// <summary>Reads, writes or calls one named member of a type: a field, else a property, else a method.</summary>
[Serializable]
public class Wrapper
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly object?[] emptyArray = [];

    // Shared by every wrapper for one-argument calls; binding runs on the main thread only.
    private static readonly object?[] oneArray = new object?[1];

    [NonSerialized]
    private PropertyInfo? propertyInfo;

    [NonSerialized]
    private FieldInfo? fieldInfo;

    [NonSerialized]
    private MethodInfo? methodInfo;

    private string? member;

    public bool IsStatic { get; private set; }

    public bool IsValid { get; private set; }

    public Type? ReturnType { get; private set; }

    /// <summary>Finds <paramref name="member"/> on <paramref name="type"/>; an ambiguous method name is logged and ignored.</summary>
    public void Init(Type? type, string? member, object? context)
    {
        this.member = member;
        propertyInfo = null;
        fieldInfo = null;
        methodInfo = null;
        ReturnType = null;
        IsValid = false;
        IsStatic = false;
        if (type is null || string.IsNullOrEmpty(member))
        {
            return;
        }
        fieldInfo = type.GetField(member, AnyMember);
        propertyInfo = fieldInfo is null ? type.GetProperty(member, AnyMember) : null;
        if (fieldInfo is null && propertyInfo is null)
        {
            try
            {
                methodInfo = type.GetMethod(member, AnyMember);
            }
            catch (AmbiguousMatchException error)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: {1} / {2} / {3}", context, type, member, error));
            }
        }
        IsStatic = fieldInfo?.IsStatic ?? propertyInfo?.GetMethod?.IsStatic ?? methodInfo?.IsStatic ?? false;
        IsValid = fieldInfo is not null || propertyInfo is not null || methodInfo is not null;
        ReturnType = fieldInfo?.FieldType ?? propertyInfo?.PropertyType ?? methodInfo?.ReturnType;
    }

    public object? GetValue(object? obj)
    {
        if (obj is null && !IsStatic)
        {
            return null;
        }
        var value = fieldInfo?.GetValue(obj);
        if (value is null && propertyInfo is not null && propertyInfo.CanRead)
        {
            value = propertyInfo.GetValue(obj);
        }
        if (value is null && methodInfo is not null)
        {
            value = methodInfo.Invoke(obj, emptyArray);
        }
        return value;
    }

    public void SetValue(object? obj, object? value)
    {
        fieldInfo?.SetValue(obj, value);
        propertyInfo?.SetValue(obj, value);
        if (methodInfo is not null)
        {
            oneArray[0] = value;
            try
            {
                methodInfo.Invoke(obj, oneArray);
            }
            finally
            {
                oneArray[0] = null;
            }
        }
    }

    public void Invoke(object? obj) => methodInfo?.Invoke(obj, emptyArray);

    public override string ToString()
    {
        MemberInfo? found = (MemberInfo?)fieldInfo ?? (MemberInfo?)propertyInfo ?? methodInfo;
        return string.Format(CultureInfo.InvariantCulture, "Member Name: {0}\n Member: {1} ({2}) ({3})", member, found?.Name, ReturnType, found?.GetType());
    }
}
