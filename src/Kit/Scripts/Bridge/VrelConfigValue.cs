using System.Text;

namespace Oskel;

/// <summary>A configuration value held as text, read by the same rules as <see cref="ConfigValue"/>.</summary>
public class VrelConfigValue(string? data, ValueSource source = ValueSource.StaticValue)
{
    private readonly string data = data ?? "";

    public ValueSource Source { get; } = source;

    public string StringValue => data;

    public bool BooleanValue => ConfigText.ToBoolean(data);

    public double DoubleValue => ConfigText.ToDouble(data);

    public float FloatValue => ConfigText.ToFloat(data);

    public long LongValue => ConfigText.ToLong(data);

    public IEnumerable<byte> ByteArrayValue => Encoding.UTF8.GetBytes(data);
}
