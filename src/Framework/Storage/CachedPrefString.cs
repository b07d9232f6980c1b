/*
 * Supplies the string access for Load and Save: PrefEncoding reads, given defaultValue, and
 * StoredSettings takes the write.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>A cached stored <c>string</c>.</summary>
public sealed class CachedPrefString(string key, string def) : CachedPref<string>(key, def)
{
    public override string PrefGet() => PrefEncoding.GetString(prefKey, defaultValue);

    public override void PrefSet(string val) => StoredSettings.SetString(prefKey, val);
}
