namespace Marrowby.Engine;

/// <summary>
/// The current world's stored key-value settings, as statics. Changes are readable at once and reach the
/// disk by themselves within a second; <see cref="Save"/> writes at once.
/// </summary>
public static class StoredSettings
{
    private static SettingsStore Store => World.Current.GetSystem<StoredSettingsSystem>().Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes now; a failure is logged once and the values stay in memory.</summary>
    public static void Save() => World.Current.GetSystem<StoredSettingsSystem>().Flush();
}
