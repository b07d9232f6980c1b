/*
 * Turns a parsed JSON tree into objects, led by declared types and not by anything the text says
 * about types. Read chooses by node kind: plain values go to ReadValue, arrays to ReadList and
 * objects to ReadFields, and the last two call Read again for what they hold. A value that does
 * not fit throws, and the nearest enclosing ReadFields logs it and keeps that field's old value.
 * With no ReadFields around it, as for a bad top-level value, the exception reaches the caller of
 * FromJson.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Marrowby.Engine;

public static partial class JsonFields
{
    /// <summary>Reads a node as <paramref name="type"/>, into <paramref name="existing"/> when it is an object already there.</summary>
    private static object? Read(JsonNode? node, Type type, object? existing)
    {
        // JSON null gives null for classes and nullables but a default for other value types: null
        // for an int field sets it to 0 and does not keep the old number.
        if (node is null)
        {
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
        }
        // Null is already dealt with, and a boxed int? is just a boxed int, so reading as the
        // underlying type is enough.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            type = underlying;
        }
        if (node is JsonValue value)
        {
            return ReadValue(value, type);
        }
        if (node is JsonArray array)
        {
            return ReadList(array, type);
        }
        var obj = (JsonObject)node;
        if (type.IsAbstract || type.IsInterface || type == typeof(object))
        {
            // The type to make would have to come from the file: fill only what is already there.
            if (existing is null || existing.GetType().IsValueType)
            {
                return existing;
            }
            ReadFields(obj, existing);
            return existing;
        }
        // These have no fields to fill from an object. The throw makes an enclosing ReadFields
        // keep the field as it was.
        if (type.IsPrimitive || type == typeof(string) || type.IsEnum || typeof(EngineObject).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type))
        {
            throw new JsonException($"An object cannot be read as {type.Name}.");
        }
        // Only an object of exactly the declared type is filled in place; one of a derived type is
        // replaced by a new object of the declared type. A struct is made anew, so members the
        // text omits get its defaults.
        var target = existing is not null && existing.GetType() == type && !type.IsValueType ? existing : Make(type);
        return ReadFields(obj, target);
    }

    /// <summary>
    /// Walks the type's fields, not the JSON names, so unknown names are ignored and fields the
    /// text omits stay untouched. A struct arrives boxed and is changed inside its box, so callers
    /// must use the returned object.
    /// </summary>
    private static object ReadFields(JsonObject obj, object target)
    {
        foreach (var entry in FieldsOf(target.GetType()))
        {
            if (!obj.TryGetPropertyValue(entry.Name, out var child))
            {
                continue;
            }
            var current = entry.Field.GetValue(target);
            object? read;
            // Read finishes before SetValue runs, so a failure leaves the field alone. One bad
            // element in a list of numbers therefore rejects the whole list, while a bad field of
            // an object in a list costs only that field.
            try
            {
                read = Read(child, entry.Field.FieldType, current);
            }
            catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or OverflowException or InvalidCastException)
            {
                Log.Warning($"JSON field {target.GetType().Name}.{entry.Name} was left as it was: {exception.Message}");
                continue;
            }
            entry.Field.SetValue(target, read);
        }
        (target as ISerializationCallbacks)?.OnAfterDeserialize();
        return target;
    }

    /// <summary>
    /// Expects a value that came from parsed text, since it asks for the JsonElement behind it.
    /// </summary>
    private static object? ReadValue(JsonValue value, Type type)
    {
        var element = value.GetValue<JsonElement>();
        if (type == typeof(string))
        {
            // Other kinds keep their JSON spelling: 12 becomes "12" and true becomes "true".
            return element.ValueKind == JsonValueKind.String ? element.GetString() : element.GetRawText();
        }
        if (type == typeof(bool))
        {
            return element.GetBoolean();
        }
        if (type == typeof(char))
        {
            var text = element.GetString() ?? "";
            // Length counts UTF-16 units, so a character that needs a surrogate pair has length 2
            // and is refused.
            return text.Length == 1 ? text[0] : throw new FormatException($"'{text}' is not one character.");
        }
        if (type.IsEnum)
        {
            if (element.ValueKind == JsonValueKind.String)
            {
                // Only names of the declared enum are accepted.
                return Enum.TryParse(type, element.GetString(), ignoreCase: false, out var named) && Enum.IsDefined(type, named!)
                    ? named
                    : throw new FormatException($"'{element.GetString()}' is not a {type.Name}.");
            }
            // The writer stores enums as numbers. They are not checked against the declared
            // members, so a flag combination such as 1 | 2 = 3 survives.
            return Enum.ToObject(type, element.GetInt64());
        }
        // The writer stores NaN and the infinities as strings, because JSON numbers cannot express
        // them.
        if (element.ValueKind == JsonValueKind.String && (type == typeof(float) || type == typeof(double)))
        {
            var number = double.Parse(element.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture);
            return type == typeof(float) ? (float)number : number;
        }
        // The getters check the range: 300 for a byte throws FormatException. As decimal and
        // double do not convert to each other implicitly, the arms have no common type and each
        // result is boxed as its own type, which setting the field relies on.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Single => element.GetSingle(),
            TypeCode.Double => element.GetDouble(),
            TypeCode.Decimal => element.GetDecimal(),
            TypeCode.SByte => element.GetSByte(),
            TypeCode.Byte => element.GetByte(),
            TypeCode.Int16 => element.GetInt16(),
            TypeCode.UInt16 => element.GetUInt16(),
            TypeCode.Int32 => element.GetInt32(),
            TypeCode.UInt32 => element.GetUInt32(),
            TypeCode.Int64 => element.GetInt64(),
            TypeCode.UInt64 => element.GetUInt64(),
            _ => throw new FormatException($"A plain value cannot be read as {type.Name}."),
        };
    }

    /// <summary>
    /// Elements are read with no existing object, so a list is replaced as a whole and never merged
    /// with the old one.
    /// </summary>
    private static object ReadList(JsonArray array, Type type)
    {
        var element = ElementType(type) ?? throw new JsonException($"A list cannot be read as {type.Name}.");
        if (type.IsArray)
        {
            var result = Array.CreateInstance(element, array.Count);
            for (var i = 0; i < array.Count; i++)
            {
                result.SetValue(Read(array[i], element, null), i);
            }
            return result;
        }
        // The argument is the capacity: the list starts empty and grows by Add.
        var list = (IList)Activator.CreateInstance(type, array.Count)!;
        foreach (var item in array)
        {
            list.Add(Read(item, element, null));
        }
        return list;
    }

    private static object Make(Type type)
    {
        if (type.IsValueType)
        {
            return Activator.CreateInstance(type)!;
        }
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            // Without a parameterless constructor, no constructor or field initializer runs, so
            // fields the text omits stay zero or null.
            return RuntimeHelpers.GetUninitializedObject(type);
        }
    }
}
