using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// The SDK's one door to the stored key-value settings, so that every SDK key is read and written the
/// same way.
/// </summary>
internal static class SdkPrefs
{
    // Stand-in store until the engine's stored settings are merged; replaced by calls to them.
    private static readonly WorldLocal<Dictionary<string, object>> Store = new(static () => new(StringComparer.Ordinal));

    public static int GetInt(string key, int defaultValue = 0)
        => Store.Value.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public static void SetInt(string key, int value) => Store.Value[key] = value;

    public static string GetString(string key, string defaultValue = "")
        => Store.Value.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public static void SetString(string key, string value) => Store.Value[key] = value;

    public static bool HasKey(string key) => Store.Value.ContainsKey(key);

    public static void DeleteKey(string key) => Store.Value.Remove(key);

    public static void Save()
    {
    }
}
