namespace Tessel;

/// <summary>A stored <c>bool</c> that notifies on every write.</summary>
public sealed class EventedPrefBool(string key, bool def) : EventedPref<bool>(key, def)
{
    public override bool DoGetValue() => PrefEncoding.GetBool(prefKey, defaultValue);

    public override void DoSetValue(bool val) => PrefEncoding.SetBool(prefKey, val);
}
