using System.Globalization;
using Marrowby.Engine;
using Newtonsoft.Json;

namespace com.plinth.sdk.message;

/// <summary>A user's public record as the game server sends it, with typed reads of its properties.</summary>
public sealed class UserInfo
{
    public string? id;
    public int rank;
    public string? country;
    public Dictionary<string, string> properties = [];

    public int GetIntProperty(string key, int def)
        => TryGet(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    public float GetFloatProperty(string key, float def)
        => TryGet(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : def;

    public double GetDoubleProperty(string key, double def)
        => TryGet(key, out var text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : def;

    public bool GetBooleanProperty(string key, bool def)
        => TryGet(key, out var text) && bool.TryParse(text.Trim(), out var value) ? value : def;

    /// <summary>The property's text, or <paramref name="def"/> when it is absent.</summary>
    public string? GetProperty(string key, string? def) => TryGet(key, out var text) ? text : def;

    /// <summary>The property's text read as JSON into a <typeparamref name="T"/>, or <paramref name="def"/> when absent or unreadable.</summary>
    public T? GetObjectProperty<T>(string key, T? def)
    {
        if (!TryGet(key, out var text))
        {
            return def;
        }
        try
        {
            return JsonConvert.DeserializeObject<T>(text) is { } value ? value : def;
        }
        catch (JsonException exception)
        {
            Log.Warning($"User property '{key}' is not a {typeof(T).Name}: {exception.Message}");
            return def;
        }
    }

    private bool TryGet(string key, out string text)
    {
        if (properties is not null && properties.TryGetValue(key, out var value) && value is not null)
        {
            text = value;
            return true;
        }
        text = "";
        return false;
    }
}
