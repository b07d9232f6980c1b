/*
 * Turns a value into a JSON tree by recursion, starting from ToJson at depth 0. Write tries plain
 * values first, then arrays and lists, then the fields that FieldsOf gives, adding one to the
 * depth at each level. The forms chosen here must stay in step with what ReadValue accepts.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Marrowby.Engine;

public static partial class JsonFields
{
    private static JsonNode? Write(object? value, Type declared, int depth)
    {
        // Ends reference cycles: an object whose field points to itself is written at depths 0 to
        // 32, then as null.
        if (value is null || value is EngineObject || value is Delegate || depth > MaxDepth)
        {
            return null;
        }
        // The runtime type decides which fields are written, so a derived object also writes its
        // own.
        var type = value.GetType();
        if (Nullable.GetUnderlyingType(declared) is { } underlying)
        {
            declared = underlying;
        }
        switch (value)
        {
            case string s:
                return JsonValue.Create(s);
            case bool b:
                return JsonValue.Create(b);
            case char c:
                return JsonValue.Create(c.ToString());
            case float f:
                return float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture));
            case double d:
                return double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture));
            case decimal m:
                return JsonValue.Create(m);
            case Enum e:
                return JsonValue.Create(Convert.ToInt64(e, CultureInfo.InvariantCulture));
        }
        if (type.IsPrimitive)
        {
            // A ulong can exceed long.MaxValue, where Convert.ToInt64 would throw.
            return type == typeof(ulong) ? JsonValue.Create((ulong)value) : JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
        if (ElementType(type) is { } element && value is IList list)
        {
            var array = new JsonArray();
            foreach (var item in list)
            {
                array.Add(Write(item, element, depth + 1));
            }
            return array;
        }
        // FieldsOf filters by declared type only; a field declared as object may still hold a
        // dictionary.
        if (HasNoFieldForm(type))
        {
            return null;
        }
        (value as ISerializationCallbacks)?.OnBeforeSerialize();
        var obj = new JsonObject();
        foreach (var entry in FieldsOf(type))
        {
            var field = entry.Field.GetValue(value);
            // Leaves the name out, because a written null would clear the reference on reading. In
            // a list, such an item becomes null instead, which keeps the positions of the others.
            if (field is EngineObject)
            {
                continue;
            }
            obj[entry.Name] = Write(field, entry.Field.FieldType, depth + 1);
        }
        return obj;
    }
}
