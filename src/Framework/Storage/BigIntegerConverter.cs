using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

// Stands outside any namespace so that every serializer set-up can name it plainly.
#pragma warning disable IDE0161

/// <summary>
/// Stores big integers as JSON strings of their decimal digits; text that is no integer is a failure, not 0.
/// Both directions stop at <see cref="MAX_DIGITS"/> digits: decimal conversion of a big integer grows
/// faster than its length, so one huge value in a file would stall every load and save of it.
/// </summary>
public sealed class BigIntegerConverter : JsonConverter<BigInteger>
{
    /// <summary>Most decimal digits read or written; far beyond any count or amount a game keeps.</summary>
    public const int MAX_DIGITS = 10_000;

    // 10^MAX_DIGITS needs just over MAX_DIGITS * log2(10) bits; a longer value cannot fit the bound, so it is
    // refused before its decimal text is made.
    private static readonly long MaxBits = (long)Math.Ceiling(MAX_DIGITS * Math.Log2(10)) + 1;

    public static BigInteger CreateInstance() => BigInteger.Zero;

    /// <summary>The value as a JSON string of its digits; false when it has more than <see cref="MAX_DIGITS"/>.</summary>
    public static bool TrySerialize(BigInteger instance, out string serialized)
    {
        if (!TryFormat(instance, out var text))
        {
            serialized = "";
            return false;
        }
        serialized = JsonSerializer.Serialize(text);
        return true;
    }

    /// <summary>Parses a JSON string of digits; anything else fails with a message naming the JSON.</summary>
    public static bool TryDeserialize(JsonElement data, ref BigInteger instance, out string? error)
    {
        if (data.ValueKind != JsonValueKind.String)
        {
            error = "Expected string for BigInteger in " + data.GetRawText();
            return false;
        }
        var text = data.GetString()!;
        var digits = text.Length - (text.StartsWith('-') || text.StartsWith('+') ? 1 : 0);
        if (digits > MAX_DIGITS)
        {
            error = $"Too many digits for BigInteger: {digits}, at most {MAX_DIGITS}";
            return false;
        }
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
        {
            error = "Not an integer for BigInteger in " + data.GetRawText();
            return false;
        }
        instance = parsed;
        error = null;
        return true;
    }

    public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var value = CreateInstance();
        return TryDeserialize(document.RootElement, ref value, out var error) ? value : throw new JsonException(error);
    }

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options)
    {
        if (!TryFormat(value, out var text))
        {
            throw new JsonException($"Too many digits for BigInteger: more than {MAX_DIGITS}");
        }
        writer.WriteStringValue(text);
    }

    private static bool TryFormat(BigInteger value, out string text)
    {
        text = "";
        if (BigInteger.Abs(value).GetBitLength() > MaxBits)
        {
            return false;
        }
        text = value.ToString(CultureInfo.InvariantCulture);
        return text.Length - (value.Sign < 0 ? 1 : 0) <= MAX_DIGITS;
    }
}
