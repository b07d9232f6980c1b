using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Marrowby.Engine;

/// <summary>
/// The stored-settings file: a header line "marrowby-settings 1 LENGTH SHA256" and a JSON body with one
/// object per value type. The length and hash detect a truncated or garbled file; floats are written as
/// invariant round-trip text so that every value (NaN included) survives.
/// </summary>
internal static class SettingsFile
{
    private const string Magic = "marrowby-settings";

    // A file of any other version is refused but never set aside or written over (a newer game's file must
    // survive a run of an older one). So a new version must come with a reader of version 1 that moves its
    // values over: bumping the number alone would leave every player's progress behind.
    private const int Version = 1;

    public static byte[] Encode(IReadOnlyDictionary<string, SettingValue> values)
    {
        var body = new MemoryStream();
        using (var json = new Utf8JsonWriter(body, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            WriteGroup(json, values, "ints", SettingKind.Int);
            WriteGroup(json, values, "floats", SettingKind.Float);
            WriteGroup(json, values, "strings", SettingKind.String);
            json.WriteEndObject();
        }
        var bodyBytes = body.ToArray();
        var header = string.Create(CultureInfo.InvariantCulture, $"{Magic} {Version} {bodyBytes.Length} {Convert.ToHexStringLower(SHA256.HashData(bodyBytes))}\n");
        return [.. Encoding.UTF8.GetBytes(header), .. bodyBytes];
    }

    public static bool IsValid(byte[] data) => TryDecode(data, out _);

    /// <summary>Whether the data is a settings file of a version this game does not read, and which.</summary>
    public static bool IsOtherVersion(byte[] data, out int version)
    {
        version = 0;
        var newline = Array.IndexOf(data, (byte)'\n');
        if (newline < 0)
        {
            return false;
        }
        var header = Encoding.UTF8.GetString(data, 0, newline).Split(' ');
        return header.Length >= 2 && header[0] == Magic
            && int.TryParse(header[1], NumberStyles.None, CultureInfo.InvariantCulture, out version) && version != Version;
    }

    public static bool TryDecode(byte[] data, out Dictionary<string, SettingValue> values)
    {
        values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        var newline = Array.IndexOf(data, (byte)'\n');
        if (newline < 0)
        {
            return false;
        }
        var header = Encoding.UTF8.GetString(data, 0, newline).Split(' ');
        if (header.Length != 4 || header[0] != Magic
            || !int.TryParse(header[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version != Version
            || !int.TryParse(header[2], NumberStyles.None, CultureInfo.InvariantCulture, out var length))
        {
            return false;
        }
        var body = data.AsSpan(newline + 1);
        if (body.Length != length || !Convert.ToHexStringLower(SHA256.HashData(body)).Equals(header[3], StringComparison.Ordinal))
        {
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(body.ToArray());
            var root = document.RootElement;
            ReadGroup(root, "ints", values, static e => SettingValue.Of(e.GetInt32()));
            ReadGroup(root, "floats", values, static e => SettingValue.Of(float.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)));
            ReadGroup(root, "strings", values, static e => SettingValue.Of(e.GetString()!));
            return true;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            values.Clear();
            return false;
        }
    }

    private static void WriteGroup(Utf8JsonWriter json, IReadOnlyDictionary<string, SettingValue> values, string name, SettingKind kind)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (kind)
            {
                case SettingKind.Int:
                    json.WriteNumber(key, value.Int);
                    break;
                case SettingKind.Float:
                    json.WriteString(key, value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString(key, value.Text);
                    break;
            }
        }
        json.WriteEndObject();
    }

    private static void ReadGroup(JsonElement root, string name, Dictionary<string, SettingValue> values, Func<JsonElement, SettingValue> read)
    {
        foreach (var property in root.GetProperty(name).EnumerateObject())
        {
            values[property.Name] = read(property.Value);
        }
    }
}
