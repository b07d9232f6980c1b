using System.Text;

namespace Oskel;

/// <summary>A configuration value held as bytes with where it came from; an empty value reads as empty text.</summary>
public readonly struct ConfigValue(byte[]? data, ValueSource source)
{
    private readonly byte[]? _data = data;

    // A default value has no bytes either: it reads as empty text.
    public byte[] Data => _data ?? [];

    public ValueSource Source { get; } = source;

    public string StringValue => Encoding.UTF8.GetString(Data);

    public bool BooleanValue => ConfigText.ToBoolean(StringValue);

    public double DoubleValue => ConfigText.ToDouble(StringValue);

    public float FloatValue => ConfigText.ToFloat(StringValue);

    public long LongValue => ConfigText.ToLong(StringValue);

    public IEnumerable<byte> ByteArrayValue => Data;
}
