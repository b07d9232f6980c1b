/*
 * Builds a resource folder from a fixed root, an animation kind and a preset category, looks the
 * preset up there by name and hands back a copy of its data.
 */
using Korvane.UI.Support;

namespace Korvane.UI;

/// <summary>Loads animation presets from the packaged resources; each request returns a copy or null.</summary>
public static class UIAnimatorUtil
{
    public const string UNCATEGORIZED_CATEGORY_NAME = "Uncategorized";
    public const string DEFAULT_PRESET_NAME = "DefaultPreset";
    /// <summary>
    /// The root and kind constants end in a slash, so the getters add one only after the category:
    /// KitUI/Animations/Punch/Uncategorized/ with the name DefaultPreset.
    /// </summary>
    public const string RESOURCES_PATH_ANIMATIONS = "KitUI/Animations/";
    public const string IN = "In/";
    public const string OUT = "Out/";
    public const string STATE = "State/";
    public const string LOOP = "Loop/";
    public const string PUNCH = "Punch/";

    public static Anim? GetInAnim(string presetCategory, string presetName) => GetAnim(IN, presetCategory, presetName);

    public static Anim? GetOutAnim(string presetCategory, string presetName) => GetAnim(OUT, presetCategory, presetName);

    public static Anim? GetStateAnim(string presetCategory, string presetName) => GetAnim(STATE, presetCategory, presetName);

    /// <summary>
    /// Gives null when the resource or its data is missing, which lets UIButton keep the loop it
    /// already has.
    /// </summary>
    public static Loop? GetLoop(string presetCategory, string presetName)
        => KitAssets.GetResource<LoopData>(RESOURCES_PATH_ANIMATIONS + LOOP + presetCategory + "/", presetName)?.data?.Copy();

    public static Punch? GetPunch(string presetCategory, string presetName)
        => KitAssets.GetResource<PunchData>(RESOURCES_PATH_ANIMATIONS + PUNCH + presetCategory + "/", presetName)?.data?.Copy();

    /// <summary>
    /// Shared by the in, out and state getters, which differ only in the folder.
    /// </summary>
    private static Anim? GetAnim(string folder, string presetCategory, string presetName)
        => KitAssets.GetResource<AnimData>(RESOURCES_PATH_ANIMATIONS + folder + presetCategory + "/", presetName)?.data?.Copy();
}
