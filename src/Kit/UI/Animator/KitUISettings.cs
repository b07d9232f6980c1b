/*
 * Stores the button defaults as a config asset, which KitUI loads from its settings folder and
 * keeps per world. Presets are referred to by category and name pairs, which start at the
 * uncategorized category and the default preset name. Instance only forwards to KitUI, so it can
 * be null; KitUI then tries the load again on the next access.
 */
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>
/// The defaults a new button takes. The click-animation type and single-click mode are the values of the
/// button's own enumerations.
/// </summary>
public sealed class KitUISettings : ConfigAsset
{
    public bool autoExpandEnabledFeatures;
    public bool UIButton_allowMultipleClicks = true;
    public float UIButton_disableButtonInterval = 0.4f;
    public bool UIButton_deselectButtonOnClick = true;
    public bool UIButton_Inspector_HideOnClick;
    public bool UIButton_useOnClickAnimations = true;
    public bool UIButton_waitForOnClickAnimation = true;
    /// <summary>
    /// Kept as a plain int, so renumbering the button's enumeration would change what a stored
    /// value means.
    /// </summary>
    public int UIButton_singleClickMode;
    public string UIButton_customOnClickSound = "";
    public int UIButton_onClickAnimationType;
    public string UIButton_onClickPunchPresetCategory = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string UIButton_onClickPunchPresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool UIButton_loadOnClickPunchPresetAtRuntime;
    public string UIButton_onClickStatePresetCategory = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string UIButton_onClickStatePresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool UIButton_loadOnClickStatePresetAtRuntime;
    public bool UIButton_Inspector_HideNormalLoop;
    public string UIButton_normalLoopPresetCategory = UIAnimatorUtil.UNCATEGORIZED_CATEGORY_NAME;
    public string UIButton_normalLoopPresetName = UIAnimatorUtil.DEFAULT_PRESET_NAME;
    public bool UIButton_loadNormalLoopPresetAtRuntime;

    /// <summary>The packaged settings, loaded once per world.</summary>
    public static KitUISettings? Instance => KitUI.KitUISettings;
}
