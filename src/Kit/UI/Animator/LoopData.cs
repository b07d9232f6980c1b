using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>A named preset of an idle loop, packaged under the kit's animation folders.</summary>
public sealed class LoopData : ConfigAsset
{
    public string presetCategory = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string presetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public Loop? data;

    /// <summary>Whether this is the default preset.</summary>
    public bool LoadDefaultValues => presetName == UIAnimatorUtil.DEFAULT_PRESET_NAME;
}
