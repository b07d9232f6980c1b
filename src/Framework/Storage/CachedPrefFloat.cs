/*
 * Supplies the float access for Load and Save, reading through PrefEncoding but writing straight
 * to StoredSettings.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>A cached stored <c>float</c>.</summary>
public sealed class CachedPrefFloat(string key, float def) : CachedPref<float>(key, def)
{
    public override float PrefGet() => PrefEncoding.GetFloat(prefKey, defaultValue);

    public override void PrefSet(float val) => StoredSettings.SetFloat(prefKey, val);
}
