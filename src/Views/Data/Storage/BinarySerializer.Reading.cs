/*
 * Rebuilds a value tree from the tagged binary form, in the same order in which the writing half
 * puts it down. ReadValue takes one tag and picks the reader for it; nodes, maps and objects call
 * ReadValue again for their contents one level deeper, so its depth check bounds the recursion.
 * Counts and text lengths are checked before anything is sized from them, which needs a stream
 * that knows its Length and Position.
 */
namespace Core.Data;

public sealed partial class BinarySerializer
{
    /// <summary>
    /// The root is read at depth 0, so a value at depth 64 is accepted and one at 65 refused.
    /// Numbers come back boxed as the exact type their tag names, which the field check in
    /// ReadObject relies on.
    /// </summary>
    private object? ReadValue(BinaryReader reader, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException("The stored value is nested too deeply.");
        }
        var tag = (Tag)reader.ReadByte();
        return tag switch
        {
            Tag.Null => null,
            Tag.False => false,
            Tag.True => true,
            Tag.Int => reader.ReadInt32(),
            Tag.Long => reader.ReadInt64(),
            Tag.Float => reader.ReadSingle(),
            Tag.Double => reader.ReadDouble(),
            Tag.Decimal => reader.ReadDecimal(),
            Tag.Text => ReadText(reader),
            Tag.Node => ReadNode(reader, depth),
            Tag.Map => ReadMap(reader, depth),
            Tag.Object => ReadObject(reader, depth),
            _ => throw new InvalidDataException($"Unknown value tag {(byte)tag}."),
        };
    }

    private PersistentData ReadNode(BinaryReader reader, int depth)
    {
        var type = ReadAllowedType(reader);
        if (!typeof(PersistentData).IsAssignableFrom(type))
        {
            throw new InvalidDataException($"{type.Name} is not a data node.");
        }
        var node = (PersistentData)Activator.CreateInstance(type)!;
        // This replaces whatever map the constructor made. Depth is passed unchanged because
        // ReadMap adds the level itself.
        node.data = ReadMap(reader, depth);
        return node;
    }

    private Dictionary<string, object> ReadMap(BinaryReader reader, int depth)
    {
        var count = ReadCount(reader);
        var map = new Dictionary<string, object>(count);
        for (var i = 0; i < count; i++)
        {
            var key = ReadText(reader);
            if (!map.TryAdd(key, ReadValue(reader, depth + 1)!))
            {
                throw new InvalidDataException($"The key {key} is stored twice.");
            }
        }
        return map;
    }

    /// <summary>
    /// Fields absent from the stream keep what the parameterless constructor gave them.
    /// </summary>
    private object ReadObject(BinaryReader reader, int depth)
    {
        var type = ReadAllowedType(reader);
        var value = Activator.CreateInstance(type)
            ?? throw new InvalidDataException($"A {type.Name} could not be made.");
        var fields = StoredFields(type).ToDictionary(f => f.Name);
        var count = ReadCount(reader);
        for (var i = 0; i < count; i++)
        {
            var name = ReadText(reader);
            // Read before the name is looked up, so that a skipped field's bytes are consumed and
            // the next name starts in the right place.
            var stored = ReadValue(reader, depth + 1);
            // Fields the type no longer has are skipped; a value of the wrong kind is refused.
            if (!fields.TryGetValue(name, out var field))
            {
                continue;
            }
            // Null fits only reference and nullable fields. Nothing is converted, so a stored int
            // is refused for a long field.
            if (stored is null ? field.FieldType.IsValueType && Nullable.GetUnderlyingType(field.FieldType) is null : !field.FieldType.IsInstanceOfType(stored))
            {
                throw new InvalidDataException($"The stored {name} does not fit a {field.FieldType.Name}.");
            }
            field.SetValue(value, stored);
        }
        return value;
    }

    private Type ReadAllowedType(BinaryReader reader)
    {
        var name = ReadText(reader);
        return AllowedByName(name) ?? throw new InvalidDataException($"The stored type {name} is not an allowed type.");
    }

    /// <summary>
    /// An empty key (4 bytes) and a bare tag (1 byte) make 5, so a count of 3 with 12 bytes left is
    /// refused: 15 &gt; 12.
    /// </summary>
    private static int ReadCount(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        // Every entry takes at least a key length and a tag, so a larger count cannot be honest.
        if (count < 0 || count > MaxEntries || count * 5L > left)
        {
            throw new InvalidDataException($"A stored count of {count} is out of range.");
        }
        return count;
    }

    /// <summary>
    /// The length counts bytes, not characters, and malformed UTF-8 throws instead of being
    /// replaced.
    /// </summary>
    private static string ReadText(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        var left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (length < 0 || length > MaxStringBytes || length > left)
        {
            throw new InvalidDataException($"A stored text length of {length} is out of range.");
        }
        return Utf8.GetString(reader.ReadBytes(length));
    }
}
