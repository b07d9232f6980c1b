/*
 * Checks a mask that keeps a masked amount per cell, derives progress ratios from the amounts and
 * draws them into a texture. Tests write cells through the buffer that Modify hands to its
 * callback, then read ratios, cells or pixels back. The ratios follow the cell data even before it
 * is applied to the texture, which is why dirty and TryApply are checked apart from them.
 */
namespace Tessel.Tests.Masking;

public sealed class TextureMaskTests : WorldTest
{
    [Fact]
    public void RatiosCountOnlyTheMaskableArea()
    {
        var mask = new TextureMask(4, 0.5f);
        mask.Modify(p =>
        {
            for (var i = 0; i < 8; i++)
            {
                mask.Mask(p, i, 1f, TextureMask.MaskOperation.Set);
            }
        }, apply: true);
        // 8 of 16 cells give 0.5, which just reaches the 0.5 threshold, so the mask is done.
        Assert.Equal(0.5f, mask.maskedRatio);
        Assert.True(mask.isDone);
        Assert.Equal(1f, mask.doneRatio);

        mask.Reset();
        Assert.True(mask.TryApply());
        Assert.False(mask.TryApply());
        Assert.Equal(0f, mask.maskedRatio);
        for (var i = 0; i < 4; i++)
        {
            mask.SetNonMaskable(i, 1f);
        }
        mask.Modify(p =>
        {
            for (var i = 4; i < 8; i++)
            {
                mask.Mask(p, i, 1f, TextureMask.MaskOperation.Max);
            }
        }, apply: false);
        Assert.True(mask.dirty);
        // Excluding four cells leaves 12 maskable ones, so 4 masked give 0.333, and against the
        // threshold of 0.5 a done ratio of 0.667.
        Assert.Equal(4f / 12f, mask.maskedRatio, 5);
        Assert.False(mask.isDone);
        Assert.Equal(4f / 12f / 0.5f, mask.doneRatio, 5);

        mask.MaskAll(apply: true);
        Assert.Equal(1f, mask.maskedRatio);
        // With a length of zero there is nothing left to mask, and the ratio is 1 instead of a
        // division by zero.
        Assert.Equal(1f, new TextureMask(2, 2, 0, 0f).maskedRatio);
    }

    [Fact]
    public void MaskingClampsToWhatTheExclusionLeavesAndDrawsRed()
    {
        var clear = new Color(0.5f, 1f, 2f, 1f);
        var mask = new TextureMask(4, 4, 16, 1f, clear);
        var before = mask.tex.Version;
        Assert.Equal(new Color32(128, 255, 255, 255), mask.tex.Pixels[0]);

        mask.SetNonMaskable(1, 0.25f);
        mask.Modify(p =>
        {
            mask.Mask(p, 0, 0.9f, TextureMask.MaskOperation.Set);
            // 0.9 shifted by 0.3 would be 1.2, so the stored amount stops at 1.
            mask.Mask(p, 0, 0.3f, TextureMask.MaskOperation.Shift);
            mask.Mask(p, 1, 1f, TextureMask.MaskOperation.Set);
            mask.Mask(p, 2, 0.6f, TextureMask.MaskOperation.Set);
            mask.Mask(p, 2, 0.2f, TextureMask.MaskOperation.Min);
        }, apply: true);

        Assert.Equal(1f, mask.GetMask(0));
        Assert.Equal(0.75f, mask.GetMask(1));
        // An exclusion of 0.25 leaves 0.75, drawn into red and alpha as 0.75 * 255 = 191.
        Assert.Equal(new Color32(191, 0, 0, 191), mask.tex.Pixels[1]);
        Assert.Equal(0.2f, mask.GetMask(2), 5);
        Assert.Equal(0.25f, mask.GetNonMaskable(1));
        Assert.True(mask.tex.Version > before);
        Assert.False(mask.tex.MipMaps);

        mask.Destroy();
        Assert.False(mask.tex.Exists());
    }

    /// <summary>
    /// 0.999 * 4 truncates to column 3 and 0.5 * 4 to row 2, so the index is 2 * 4 + 3 = 11.
    /// Truncation also brings -0.4 to column 0, still inside. The index is written even when the
    /// answer is false.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 0.5f, true, 11)]
    [InlineData(0f, 0f, true, 0)]
    [InlineData(1f, 0f, false, 4)]
    [InlineData(-0.1f, 0.5f, true, 8)]
    [InlineData(float.NaN, 0f, false, -1)]
    public void FractionsPickTheCellTruncatedTowardZero(float x, float y, bool inside, int index)
    {
        var mask = new TextureMask(4, 0f);
        var i = -5;
        Assert.Equal(inside, mask.GetIndexFloat(x, y, ref i));
        Assert.Equal(index, i);
    }

    [Fact]
    public void CellsBeyondTheLengthAreNotCells()
    {
        var mask = new TextureMask(4, 4, 10, 0.5f);
        var i = 0;
        // Column 4 is refused although index 4 is below the length of 10: the column is checked by
        // itself, not just the resulting index.
        Assert.False(mask.GetIndex(4, 0, ref i));
        Assert.True(mask.GetIndex(1, 2, ref i));
        Assert.Equal(9, i);
        Assert.False(mask.GetIndex(2, 2, ref i));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TextureMask(2, 2, 5, 0f));
    }
}
