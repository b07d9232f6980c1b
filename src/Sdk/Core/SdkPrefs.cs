using Marrowby.Engine;

namespace Plinth;

/// <summary>The SDK's one door to the stored key-value settings, so that every SDK key is read and written the same way.</summary>
internal static class SdkPrefs
{
    public static int GetInt(string key, int defaultValue = 0) => StoredSettings.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => StoredSettings.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => StoredSettings.GetString(key, defaultValue);

    public static void SetString(string key, string value) => StoredSettings.SetString(key, value);

    public static bool HasKey(string key) => StoredSettings.HasKey(key);

    public static void DeleteKey(string key) => StoredSettings.DeleteKey(key);

    public static void Save() => StoredSettings.Save();
}
