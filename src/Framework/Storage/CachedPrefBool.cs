/*
 * Supplies the bool read and write that Load and Save call, both through PrefEncoding.
 */
namespace Tessel;

/// <summary>A cached stored <c>bool</c>.</summary>
public sealed class CachedPrefBool(string key, bool def) : CachedPref<bool>(key, def)
{
    public override bool PrefGet() => PrefEncoding.GetBool(prefKey, defaultValue);

    public override void PrefSet(bool val) => PrefEncoding.SetBool(prefKey, val);
}
