/*
 * Turns server text into typed objects through two Try methods that share one set of options and
 * return malformed JSON as an error text instead of throwing.
 */
using System.Text.Json;

namespace Plinth;

/// <summary>Reads the log server's JSON by field name.</summary>
internal static class LogJson
{
    /// <summary>
    /// The reply classes hold public fields, which the serializer skips by default; without this
    /// they would keep their default values.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>A reply counts only when it is a JSON object with a status and the expected field types.</summary>
    public static bool TryReadReply<T>(string? body, out T? reply, out string? error)
        where T : Response
    {
        reply = null;
        error = null;
        try
        {
            // A null body becomes empty text, which is not valid JSON, so it ends in the catch
            // below.
            using var document = JsonDocument.Parse(body ?? "");
            // A missing status would otherwise read as 0, which equals STATUS_OK.
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("status", out _))
            {
                error = $"Log reply is not a {typeof(T).Name} object: {Clip(body)}";
                return false;
            }
            reply = document.RootElement.Deserialize<T>(Options);
            return reply is not null;
        }
        catch (JsonException exception)
        {
            error = $"Log reply could not be read as {typeof(T).Name}: {exception.Message}";
            return false;
        }
    }

    public static bool TryRead<T>(string text, out T? value, out string? error)
    {
        value = default;
        error = null;
        try
        {
            // For a reference type, the JSON text null returns false with a null error.
            value = JsonSerializer.Deserialize<T>(text, Options);
            return value is not null;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            error = exception.Message;
            return false;
        }
    }

    private static string Clip(string? text) => text is null ? "" : text.Length <= 200 ? text : text[..200] + "...";
}
