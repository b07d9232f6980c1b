using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

// Stands outside any namespace so that every serializer set-up can name it plainly.
#pragma warning disable IDE0161

/// <summary>Stores big integers as JSON strings of their decimal digits; text that is no integer is a failure, not 0.</summary>
public sealed class BigIntegerConverter : JsonConverter<BigInteger>
{
    public static BigInteger CreateInstance() => BigInteger.Zero;

    public static bool TrySerialize(BigInteger instance, out string serialized)
    {
        serialized = JsonSerializer.Serialize(instance.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>Parses a JSON string of digits; anything else fails with a message naming the JSON.</summary>
    public static bool TryDeserialize(JsonElement data, ref BigInteger instance, out string? error)
    {
        if (data.ValueKind == JsonValueKind.String
            && BigInteger.TryParse(data.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
        {
            instance = parsed;
            error = null;
            return true;
        }
        error = data.ValueKind == JsonValueKind.String
            ? "Not an integer for BigInteger in " + data.GetRawText()
            : "Expected string for BigInteger in " + data.GetRawText();
        return false;
    }

    public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var value = CreateInstance();
        return TryDeserialize(document.RootElement, ref value, out var error) ? value : throw new JsonException(error);
    }

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options)
        => writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
}
