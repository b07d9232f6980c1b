/*
 * Serves on/off options from a State object that pairs the stored entries with a cache of their
 * values. The named properties go through State.Read, which asks GetSettingBool only when a slot
 * is empty. SetSetting stores the new value first and then runs onChanged, which empties that
 * slot, so the next read fetches what was stored.
 */
namespace Tessel;

/// <summary>The player's on/off options, stored as 1 or 0 under "_Settings_" keys, with cached reads.</summary>
public static class GameSettings
{
    public const string KeyPrefix = "_Settings_";

    public enum Setting
    {
        Sound = 0,
        Vibration = 1,
        Notifications = 2,
    }

    private static readonly Marrowby.Engine.WorldLocal<State> Current = new(static () => new State());

    public static SettingBase[] settings => Current.Value.Settings;

    public static bool Sound => Current.Value.Read(Setting.Sound);

    public static bool Vibration => Current.Value.Read(Setting.Vibration);

    public static bool Notifications => Current.Value.Read(Setting.Notifications);

    public static SettingBase? GetSetting(Setting type) => Array.Find(settings, s => s.target == type);

    /// <summary>
    /// The defaultValue argument counts only when no entry has this target; otherwise an unset key
    /// gives the entry's own default. This read bypasses the cache.
    /// </summary>
    public static bool GetSettingBool(Setting target, bool defaultValue)
        => GetSetting(target) is { } setting ? PrefEncoding.GetBool(setting.Key, setting.defaultValue) : defaultValue;

    public static void SetSetting(Setting target, bool value)
    {
        if (GetSetting(target) is not { } setting)
        {
            return;
        }
        PrefEncoding.SetBool(setting.Key, value);
        setting.onChanged?.Invoke();
    }

    /// <summary>One option: its stored key and default.</summary>
    public sealed class SettingBase(Setting target, string prefKey, bool defaultValue)
    {
        public Setting target = target;
        public string prefKey = prefKey;
        public bool defaultValue = defaultValue;
        public Action? onChanged;

        public string Key => KeyPrefix + prefKey;
    }

    private sealed class State
    {
        /// <summary>
        /// Indexed by the numeric value of Setting, so the length must cover the highest one; null
        /// means not read yet.
        /// </summary>
        private readonly bool?[] cached = new bool?[3];

        public State()
        {
            Settings =
            [
                new SettingBase(Setting.Sound, "SOUND", true),
                new SettingBase(Setting.Vibration, "VIBRATION", true),
                new SettingBase(Setting.Notifications, "NOTIFICATIONS", true),
            ];
            foreach (var setting in Settings)
            {
                var index = (int)setting.target;
                // Further handlers must be added with +=, since plain assignment would drop this
                // reset and leave old values in the cache.
                setting.onChanged = () => cached[index] = null;
            }
        }

        public SettingBase[] Settings { get; }

        public bool Read(Setting target) => cached[(int)target] ??= GetSettingBool(target, true);
    }
}
