using Marrowby.Engine;

/// <summary>
/// The game's gateway to stored settings. Booleans are stored as the integers 1 and 0 under the same kind
/// of key as integers, and only a stored 1 reads as true. Setters do not flush; the engine writes changes
/// to disk on its own, and <see cref="Save"/> forces it.
/// </summary>
public class PrefsUtils
{
    public static int GetInt(string key, int defaultValue) => StoredSettings.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => StoredSettings.SetInt(key, value);

    public static bool GetBool(string key, bool defaultValue) => StoredSettings.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool state) => StoredSettings.SetInt(key, state ? 1 : 0);

    public static float GetFloat(string key, float defaultValue) => StoredSettings.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => StoredSettings.SetFloat(key, value);

    public static string GetString(string key, string defaultValue) => StoredSettings.GetString(key, defaultValue);

    public static void SetString(string key, string value) => StoredSettings.SetString(key, value);

    public static bool HasKey(string key) => StoredSettings.HasKey(key);

    /// <summary>Writes pending changes to persistent storage now.</summary>
    public static void Save() => StoredSettings.Save();

    public static void DeleteKey(string key) => StoredSettings.DeleteKey(key);

    public static void DeleteAll() => StoredSettings.DeleteAll();
}
