using Marrowby.Engine;

namespace Tessel;

/// <summary>A stored <c>string</c> that notifies on every write.</summary>
public sealed class EventedPrefString(string key, string def) : EventedPref<string>(key, def)
{
    public override string DoGetValue() => PrefEncoding.GetString(prefKey, defaultValue);

    public override void DoSetValue(string val) => StoredSettings.SetString(prefKey, val);
}
