using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Marrowby.Engine;

/// <summary>
/// JSON by fields: public instance fields and fields marked <see cref="SerializedAttribute"/>, of
/// numbers (invariant culture), strings, enums, arrays, lists and nested objects and structs. Types are
/// always the declared ones: a type name found in a file is never looked up. References to engine
/// objects and delegates are left out; a field declared as an interface or <see cref="object"/> is read
/// only into an object already there.
/// </summary>
public static partial class JsonFields
{
    /// <summary>Deepest nesting written; deeper values (such as reference cycles) are written as null.</summary>
    public const int MaxDepth = 32;

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldEntry[]> FieldCache = new();

    /// <summary>The object's fields as JSON text.</summary>
    public static string ToJson(object? value, bool pretty = false)
    {
        var node = Write(value, value?.GetType() ?? typeof(object), 0);
        return node?.ToJsonString(new JsonSerializerOptions { WriteIndented = pretty }) ?? "null";
    }

    /// <summary>A new object of type T filled from JSON text. Throws <see cref="JsonException"/> when the text is not JSON.</summary>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T))!;

    /// <summary>A new object of <paramref name="type"/> filled from JSON text.</summary>
    public static object? FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        var node = Parse(json);
        return Read(node, type, null);
    }

    /// <summary>Fills an existing object's fields from JSON text; fields the text does not name keep their values.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetType().IsValueType)
        {
            throw new ArgumentException("A struct cannot be filled in place; use FromJson.", nameof(target));
        }
        if (Parse(json) is JsonObject obj)
        {
            ReadFields(obj, target);
        }
    }

    private static JsonNode? Parse(string json)
        => JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { MaxDepth = MaxDepth * 2 + 8 });

    /// <summary>The fields stored for a type, base type first.</summary>
    private static FieldEntry[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var c = t; c is not null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType)
        {
            chain.Insert(0, c);
        }
        var result = new List<FieldEntry>();
        foreach (var c in chain)
        {
            foreach (var field in c.GetFields(InstanceFields))
            {
                if (IsStored(field))
                {
                    result.Add(new FieldEntry(field, JsonName(field)));
                }
            }
        }
        return [.. result];
    });

    private static bool IsStored(FieldInfo field)
    {
        if (field.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(field.FieldType) || typeof(EngineObject).IsAssignableFrom(field.FieldType))
        {
            return false;
        }
        return !HasNoFieldForm(field.FieldType) && (field.IsPublic || field.IsDefined(typeof(SerializedAttribute), true));
    }

    /// <summary>
    /// Collections other than arrays and lists (plain dictionaries, sets, queues) have no field form:
    /// they are left out both ways, so that reading never empties one. A serializable dictionary has one.
    /// </summary>
    private static bool HasNoFieldForm(Type type)
        => typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
            && type != typeof(string)
            && ElementType(type) is null
            && (type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal);

    /// <summary>An auto-property's field is stored under the property's name.</summary>
    private static string JsonName(FieldInfo field)
    {
        var name = field.Name;
        return name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? name[1..name.IndexOf('>', StringComparison.Ordinal)] : name;
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    private sealed record FieldEntry(FieldInfo Field, string Name);
}
