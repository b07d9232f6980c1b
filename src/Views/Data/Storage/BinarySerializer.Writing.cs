/*
 * Writes a value tree as tag bytes, each followed by its payload, in the layout the reading half
 * expects, so the two must change together. WriteValue picks the form from the run-time type;
 * WriteMap and WriteObject call it again for their contents one level deeper. A refusal part way
 * leaves the bytes already written in the stream.
 */
namespace Core.Data;

public sealed partial class BinarySerializer
{
    private void WriteValue(BinaryWriter writer, object? value, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidDataException("The value is nested too deeply to store.");
        }
        switch (value)
        {
            case null:
                writer.Write((byte)Tag.Null);
                break;
            // The tag alone holds the value; no payload follows.
            case bool b:
                writer.Write((byte)(b ? Tag.True : Tag.False));
                break;
            case int i:
                writer.Write((byte)Tag.Int);
                writer.Write(i);
                break;
            case long l:
                writer.Write((byte)Tag.Long);
                writer.Write(l);
                break;
            case float f:
                writer.Write((byte)Tag.Float);
                writer.Write(f);
                break;
            case double d:
                writer.Write((byte)Tag.Double);
                writer.Write(d);
                break;
            case decimal m:
                writer.Write((byte)Tag.Decimal);
                writer.Write(m);
                break;
            case string s:
                writer.Write((byte)Tag.Text);
                WriteText(writer, s);
                break;
            // A node whose exact type is not allowed fails this guard and reaches the default
            // case, where WriteObject refuses it.
            case PersistentData node when IsAllowed(node.GetType()):
                writer.Write((byte)Tag.Node);
                WriteText(writer, node.GetType().FullName!);
                WriteMap(writer, node.data, depth);
                break;
            case Dictionary<string, object> map:
                writer.Write((byte)Tag.Map);
                WriteMap(writer, map, depth);
                break;
            default:
                WriteObject(writer, value, depth);
                break;
        }
    }

    /// <summary>
    /// Takes whatever WriteValue has no case for, so a short, for example, is refused unless its
    /// type is on the allowed list.
    /// </summary>
    private void WriteObject(BinaryWriter writer, object value, int depth)
    {
        var type = value.GetType();
        if (!IsAllowed(type))
        {
            throw new InvalidDataException($"A {type.Name} is not a type this storage keeps.");
        }
        writer.Write((byte)Tag.Object);
        WriteText(writer, type.FullName!);
        // Collected into a list first because the count is written ahead of the fields.
        var fields = StoredFields(type).ToList();
        writer.Write(fields.Count);
        foreach (var field in fields)
        {
            WriteText(writer, field.Name);
            WriteValue(writer, field.GetValue(value), depth + 1);
        }
    }

    private void WriteMap(BinaryWriter writer, Dictionary<string, object> map, int depth)
    {
        writer.Write(map.Count);
        foreach (var entry in map)
        {
            WriteText(writer, entry.Key);
            WriteValue(writer, entry.Value, depth + 1);
        }
    }

    /// <summary>
    /// The prefix is the encoded byte count: "é" gives a 4-byte length of 2, then 2 bytes. Text
    /// with a lone surrogate throws.
    /// </summary>
    private static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Utf8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }
}
