using System.Reflection;
using System.Text;

namespace Core.Data;

/// <summary>
/// A compact tagged binary form of our own: a header, then one value tree of plain values, persistent-data
/// nodes, maps and objects of allowed types (their public fields and fields marked as authored data).
/// Reading refuses unknown tags, types outside the allowed list, nesting deeper than <see cref="MaxDepth"/>,
/// lengths beyond what is left of the stream, and bytes after the value.
/// </summary>
public sealed partial class BinarySerializer : RestrictedSerializer
{
    /// <summary>Deepest nesting read or written.</summary>
    public const int MaxDepth = 64;

    /// <summary>Longest text, in bytes.</summary>
    public const int MaxStringBytes = 16 << 20;

    /// <summary>Most entries of one node, map or object.</summary>
    public const int MaxEntries = 1 << 20;

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly byte[] Magic = "MBDS"u8.ToArray();
    private const byte Version = 1;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private enum Tag : byte
    {
        Null = 0,
        False = 1,
        True = 2,
        Int = 3,
        Long = 4,
        Float = 5,
        Double = 6,
        Text = 7,
        Decimal = 8,
        Node = 9,
        Map = 10,
        Object = 11,
    }

    public BinarySerializer(params Type[] allowedTypes)
        : base(allowedTypes)
    {
    }

    public override RestrictedSerializer Allowing(Type type) => new BinarySerializer([.. AllowedTypes, type]);

    public override void Serialize(object data, Stream stream)
    {
        using var writer = new BinaryWriter(stream, Utf8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Version);
        WriteValue(writer, data, 0);
    }

    public override object? Deserialize(Stream stream)
    {
        using var reader = new BinaryReader(stream, Utf8, leaveOpen: true);
        var magic = reader.ReadBytes(Magic.Length);
        if (!magic.AsSpan().SequenceEqual(Magic) || reader.ReadByte() != Version)
        {
            throw new InvalidDataException("Not a stored data file of a known version.");
        }
        var value = ReadValue(reader, 0);
        if (stream.Position != stream.Length)
        {
            throw new InvalidDataException("Bytes follow the stored value.");
        }
        return value;
    }

    /// <summary>The fields stored for an object: public ones and those marked as authored data, base types first.</summary>
    private static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(InstanceFields))
            {
                var authored = field.IsPublic || field.IsDefined(typeof(Marrowby.Engine.SerializedAttribute), true);
                if (authored && !field.IsDefined(typeof(NonSerializedAttribute), false) && !field.IsInitOnly)
                {
                    yield return field;
                }
            }
        }
    }
}
