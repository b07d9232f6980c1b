using Marrowby.Engine;

namespace Tessel;

/// <summary>A stored <c>int</c> that notifies on every write.</summary>
public sealed class EventedPrefInt(string key, int def) : EventedPref<int>(key, def)
{
    public override int DoGetValue() => PrefEncoding.GetInt(prefKey, defaultValue);

    public override void DoSetValue(int val) => StoredSettings.SetInt(prefKey, val);
}
