using Marrowby.Engine;

namespace Tessel;

/// <summary>How the setting wrappers store each type: flags as the integers 1 and 0.</summary>
internal static class PrefEncoding
{
    public static int GetInt(string key, int def) => StoredSettings.GetInt(key, def);

    public static float GetFloat(string key, float def) => StoredSettings.GetFloat(key, def);

    public static string GetString(string key, string def) => StoredSettings.GetString(key, def);

    public static bool GetBool(string key, bool def) => StoredSettings.GetInt(key, def ? 1 : 0) > 0;

    public static void SetBool(string key, bool value) => StoredSettings.SetInt(key, value ? 1 : 0);
}
