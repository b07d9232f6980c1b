/*
 * Checks the colour helpers against values worked out by hand: HSV changes, blending, rich text
 * tags, gradients and comparison. The Near helper compares all four channels to four decimals,
 * because conversion to HSV and back is not exact. ShiftHSV wraps a component that leaves 0 to 1,
 * whereas OffsetHSV clamps it.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Colors;

public class ColorUtilsTests
{
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
        Assert.Equal(expected.a, actual.a, 4);
    }

    [Fact]
    public void HueSaturationAndValueWrapOrClamp()
    {
        // Red has hue 0, so a shift of -0.25 wraps to 0.75.
        Assert.Equal(0.75f, ColorUtils.GetHSVValue(ColorUtils.ShiftHSV(Color.Red, dh: -0.25f)), 4);
        Near(Color.Red, ColorUtils.ShiftHSV(Color.Red, dh: 1f));
        // White has value 1; adding 0.1 gives 1.1, which wraps to a dark grey of 0.1 while alpha
        // stays at 0.5.
        Near(new Color(0.1f, 0.1f, 0.1f, 0.5f), ColorUtils.ShiftHSV(new Color(1, 1, 1, 0.5f), dv: 0.1f));
        Near(Color.White, ColorUtils.OffsetHSV(Color.White, dv: 0.1f));
        Assert.Equal(0f, ColorUtils.GetHSVValue(ColorUtils.OffsetHSV(ColorUtils.pink, ds: -2f), ColorUtils.HSVValueType.Saturation));
        // Pink's value is exactly 1, and a shift of zero must not fold it to 0.
        Near(ColorUtils.pink, ColorUtils.ShiftHSV(ColorUtils.pink));
        Assert.Equal(0f, ColorUtils.GetHSVValue(Color.Red, (ColorUtils.HSVValueType)7));
    }

    /// <summary>
    /// Adding 1 to -1e30 leaves a float unchanged, so wrapping by repeated steps would never end.
    /// Even NaN and infinity must give finite channels.
    /// </summary>
    [Theory]
    [InlineData(-1e30f)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(-12345.25f)]
    public void ShiftsEndForAnyDelta(float delta)
    {
        var shifted = ColorUtils.ShiftHSV(ColorUtils.orange, delta, delta, delta);
        Assert.True(float.IsFinite(shifted.r) && float.IsFinite(shifted.g) && float.IsFinite(shifted.b));
    }

    [Fact]
    public void BlendsTagsAndRamps()
    {
        var src = new Color(1, 0, 0, 0.5f);
        var dst = new Color(0, 0, 1, 1);
        // Alpha is weighted like the colour: 0.5 * 0.5 + 1 * 0.5 = 0.75.
        Near(new Color(0.5f, 0, 0.5f, 0.75f), ColorUtils.Blend(src, dst));
        Near(new Color(0.5f, 0, 0.5f, 1f), ColorUtils.Blend(src, dst, ColorUtils.BlendFunc.AlphaAdd));
        // Add does not clamp, so alpha reaches 1.5.
        Near(new Color(1, 0, 1, 1.5f), ColorUtils.Blend(src, dst, ColorUtils.BlendFunc.Add));
        // An undefined blend function returns the source colour.
        Near(src, ColorUtils.Blend(src, dst, (ColorUtils.BlendFunc)9));
        Near(new Color(0, 1, 1, 0.5f), ColorUtils.Invert(src));

        Assert.Equal("#FF69B4FF", ColorUtils.RichTextTag(ColorUtils.pink));
        Assert.Equal("#00000000", ColorUtils.RichTextTag(new Color(0, 0, 0, 0)));
        // Channels outside 0 to 1 are clamped before they become hex digits.
        Assert.Equal("#FF0000FF", ColorUtils.RichTextTag(new Color(1.5f, -1, 0, 1)));
        Assert.Equal("<color=#00FF00FF>hi</color>", ColorUtils.ColoredText("hi", Color.Green));

        var ramp = ColorUtils.MakeGradient([Color.Red, Color.Green, Color.Blue]);
        Assert.Equal([0f, 0.5f, 1f], ramp.Keys.Select(k => k.Time));
        // Colours without times are spread evenly, so 0.75 lies halfway between green at 0.5 and
        // blue at 1.
        Near(new Color(0, 0.5f, 0.5f, 1), ramp.Evaluate(0.75f));
        Near(new Color(1, 0, 0, 0.25f), ColorUtils.MakeGradient([(new Color(1, 0, 0, 0), 0f), (Color.Red, 1f)]).Evaluate(0.25f));
        Near(Color.White, ColorUtils.MakeGradient(Array.Empty<Color>()).Evaluate(0.5f));

        // Alpha counts in the comparison unless it is turned off.
        Assert.False(new Color32(10, 20, 30, 40).Compare(new Color32(10, 20, 30, 99)));
        Assert.True(new Color32(10, 20, 30, 40).Compare(new Color32(10, 20, 30, 99), withAlpha: false));
        Assert.Equal(0.3f, Color.Red.SetAlpha(0.3f).a);
    }
}
