/*
 * Covers the texture helpers: the shared clear texture, cropping to visible pixels, scaling and
 * cloning, and the in-place box blur. Sizes and pixels are small enough to work out every expected
 * value by hand.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Textures;

public class TextureTests : WorldTest
{
    [Fact]
    public void TheClearTextureIsSharedUntilDestroyed()
    {
        var clear = TextureUtils.ClearTexture;
        Assert.Same(clear, TextureUtils.ClearTexture);
        Assert.Equal((1, 1, (byte)0), (clear.Width, clear.Height, clear.GetPixel(0, 0).a));
        // A destroyed texture must not be handed out again; the next read has to build a new one.
        EngineObject.DestroyImmediate(clear);
        Assert.NotSame(clear, TextureUtils.ClearTexture);
    }

    [Fact]
    public void TrimmingCropsToVisiblePixels()
    {
        var tex = new Texture2D(8, 8);
        tex.Fill(new Color32(0, 0, 0, 0));
        Assert.Null(TextureUtils.TrimTexture(tex));
        tex.SetPixel(2, 3, new Color32(255, 0, 0, 255));
        tex.SetPixel(5, 6, new Color32(0, 255, 0, 255));
        var trimmed = TextureUtils.TrimTexture(tex)!;
        // Visible pixels span x 2 to 5 and y 3 to 6, both ends included, so 4 by 4, and (2, 3)
        // becomes (0, 0).
        Assert.Equal((4, 4), (trimmed.Width, trimmed.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), trimmed.GetPixel(0, 0));
        Assert.Equal(new Color32(0, 255, 0, 255), trimmed.GetPixel(3, 3));

        var copy = TextureUtils.ScaleTextureContent(tex, 1f);
        Assert.NotSame(tex, copy);
        Assert.Equal(tex.Pixels.ToArray(), copy.Pixels.ToArray());
        var clone = TextureUtils.CloneTexture(tex, 0.5f)!;
        // Half scale shrinks the content while the canvas keeps its 8 by 8 size.
        Assert.Equal((8, 8), (clone.Width, clone.Height));
        Assert.Null(TextureUtils.CloneTexture(null));
    }

    [Fact]
    public void BoxPassesCarryColourForward()
    {
        Color32[] row = [new(0, 0, 0, 0), new(255, 255, 255, 255)];
        _TextureBlur.Blur(row, 2, 1, 2, true);
        // Half of 255 is 127.5, stored as 128.
        Assert.Equal(128, row[0].r);
        Assert.Equal(128, row[1].r);

        Color32[] same = [new(10, 20, 30, 40), new(50, 60, 70, 80)];
        // Blur writes into the array it is given, so the comparison needs a copy.
        var before = same.ToArray();
        _TextureBlur.Blur(same, 2, 1, 1, true);
        Assert.Equal(before, same);
        _TextureBlur.Blur(same, 2, 1, 0, false);
        Assert.Equal(before, same);
    }
}
