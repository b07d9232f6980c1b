/*
 * Supplies the int access for Load and Save; only the read passes through PrefEncoding, with
 * defaultValue.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>A cached stored <c>int</c>.</summary>
public sealed class CachedPrefInt(string key, int def) : CachedPref<int>(key, def)
{
    public override int PrefGet() => PrefEncoding.GetInt(prefKey, defaultValue);

    public override void PrefSet(int val) => StoredSettings.SetInt(prefKey, val);
}
