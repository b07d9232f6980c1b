using Marrowby.Engine;

namespace Tessel;

/// <summary>A stored <c>float</c> that notifies on every write.</summary>
public sealed class EventedPrefFloat(string key, float def) : EventedPref<float>(key, def)
{
    public override float DoGetValue() => PrefEncoding.GetFloat(prefKey, defaultValue);

    public override void DoSetValue(float val) => StoredSettings.SetFloat(prefKey, val);
}
