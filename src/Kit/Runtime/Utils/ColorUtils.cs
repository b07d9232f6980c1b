/*
 * Fixes each interface colour once, when the type initialises, as red, green, blue and alpha from
 * 0 to 1. The fields are independent even where their values match, so retuning one leaves its
 * look-alikes unchanged.
 */
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>The kit's palette, named after the interface elements that use each colour.</summary>
public static class ColorUtils
{
    /// <summary>
    /// On a 0 to 255 scale the green 0.84 is about 214 and the blue 0.12 about 31.
    /// </summary>
    public static readonly Color Yellow = new(1f, 0.84f, 0.12f, 1f);
    public static readonly Color Orange = new(1f, 0.55f, 0.1f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// White at alpha 0, not black, so a blend towards Shown changes alpha alone and the tint stays
    /// white on the way.
    /// </summary>
    public static readonly Color Faded = new(1f, 1f, 1f, 0f);
    public static readonly Color Shown = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Halfway between Faded and Shown: same white, alpha 0.5.
    /// </summary>
    public static readonly Color Shown2 = new(1f, 1f, 1f, 0.5f);
    /// <summary>
    /// With ordinary alpha blending, black at 0.8 leaves a fifth of what lies behind visible.
    /// </summary>
    public static readonly Color UIBg = new(0f, 0f, 0f, 0.8f);
    public static readonly Color DisableButton = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color ClickedButton = new(0.7f, 0.7f, 0.7f, 1f);
    public static readonly Color TextOrange = new(1f, 0.6f, 0.2f, 1f);
    public static readonly Color TextLightBlue = new(0.55f, 0.85f, 1f, 1f);
    public static readonly Color TextGreen = new(0.35f, 0.85f, 0.3f, 1f);
    public static readonly Color TextBlue = new(0.2f, 0.5f, 0.95f, 1f);
    public static readonly Color TextUpgrade = new(0.45f, 1f, 0.35f, 1f);
    public static readonly Color TextReset = new(1f, 0.4f, 0.35f, 1f);
    public static readonly Color ColorGreenLevelUp = new(0.3f, 0.9f, 0.4f, 1f);
    public static readonly Color ColorPurpleVip = new(0.65f, 0.35f, 0.95f, 1f);
    public static readonly Color ColorOrange = new(0.98f, 0.5f, 0.15f, 1f);
    /// <summary>
    /// Start of a pair with ColorRainEnd; an even blend of the two gives (0.4, 0.575, 0.925).
    /// </summary>
    public static readonly Color ColorRainStart = new(0.55f, 0.75f, 1f, 1f);
    public static readonly Color ColorRainEnd = new(0.25f, 0.4f, 0.85f, 1f);
    public static readonly Color TextPink = new(1f, 0.5f, 0.75f, 1f);
    /// <summary>
    /// Within 0.05 of SilverLeague on every channel, so a small change to either can make the two
    /// ranks indistinguishable.
    /// </summary>
    public static readonly Color NormalLeague = new(0.75f, 0.75f, 0.8f, 1f);
    public static readonly Color BronzeLeague = new(0.8f, 0.5f, 0.25f, 1f);
    public static readonly Color SilverLeague = new(0.78f, 0.8f, 0.85f, 1f);
    public static readonly Color GoldLeague = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Color CloudLock = new(0.55f, 0.55f, 0.6f, 1f);
    public static readonly Color CloudHalloween = new(0.6f, 0.4f, 0.75f, 1f);
    public static readonly Color CloudMorning = new(1f, 0.95f, 0.85f, 1f);
    public static readonly Color CloudNight = new(0.35f, 0.4f, 0.6f, 1f);
    public static readonly Color CloudButFloor = new(0.85f, 0.9f, 1f, 1f);
    /// <summary>
    /// In the four win colours from here red is the strongest channel and blue the weakest; the
    /// lose set reverses that order, which keeps the two outcomes apart.
    /// </summary>
    public static readonly Color BannerBottomWin = new(0.95f, 0.65f, 0.1f, 1f);
    public static readonly Color BannerTopWin = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color BarSpinWin = new(1f, 0.75f, 0.2f, 1f);
    public static readonly Color XGoldWin = new(1f, 0.9f, 0.4f, 1f);
    public static readonly Color BannerBottomLose = new(0.35f, 0.45f, 0.6f, 1f);
    public static readonly Color BannerTopLose = new(0.5f, 0.6f, 0.75f, 1f);
    public static readonly Color BarSpinLose = new(0.45f, 0.55f, 0.7f, 1f);
    public static readonly Color XGoldLose = new(0.7f, 0.75f, 0.85f, 1f);
    public static readonly Color DailyClose = new(0.6f, 0.6f, 0.6f, 1f);
    public static readonly Color Daily = new(1f, 0.8f, 0.3f, 1f);
    public static readonly Color Slot = new(0.9f, 0.85f, 0.75f, 1f);
    public static readonly Color YellowLucky = new(1f, 0.9f, 0f, 1f);
    public static readonly Color OrangeLucky = new(1f, 0.6f, 0f, 1f);
    /// <summary>
    /// Equal to Red but a separate field; across the three lucky colours only green changes, 0.9,
    /// 0.6, then 0.
    /// </summary>
    public static readonly Color RedLucky = new(1f, 0f, 0f, 1f);
    public static readonly Color WinXGoldItem = new(1f, 0.85f, 0.25f, 1f);
    public static readonly Color LoseXGoldItem = new(0.6f, 0.65f, 0.75f, 1f);
    /// <summary>
    /// Each channel is 0.35 below LoseXGoldItem, which keeps the item readable on this background.
    /// </summary>
    public static readonly Color BgLoseXGoldItem = new(0.25f, 0.3f, 0.4f, 1f);
}
