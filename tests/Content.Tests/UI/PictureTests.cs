/*
 * Checks the painted pictures by their texels, with no stored image to compare against. One test
 * asks UiArt for each listed picture and looks at its colour variety, shape and transparency; the
 * other samples the window icon to prove which way up its rows run.
 */
using Marrowby.Content.UI;

namespace Marrowby.Content.Tests.UI;

public sealed class PictureTests : WorldTest
{
    [Theory]
    [InlineData(UiPicture.GameIcon)]
    [InlineData(UiPicture.StudioTallowby)]
    [InlineData(UiPicture.StudioZarn)]
    [InlineData(UiPicture.StealCandy)]
    [InlineData(UiPicture.StealThief)]
    [InlineData(UiPicture.Minigames)]
    [InlineData(UiPicture.ComingSoon)]
    [InlineData(UiPicture.MenuBackdrop)]
    public void EveryPictureIsPaintedWithClearCornersOrAsAFullBackdrop(UiPicture kind)
    {
        var texture = UiArt.Picture(kind).Texture;
        var colours = new HashSet<Color32>();
        foreach (var texel in texture.Pixels)
        {
            // Keeping the high four bits merges near shades: 0x83 and 0x8F both become 0x80, so
            // faint noise does not count as variety.
            colours.Add(new Color32((byte)(texel.r & 0xF0), (byte)(texel.g & 0xF0), (byte)(texel.b & 0xF0), (byte)(texel.a & 0xF0)));
        }
        Assert.True(colours.Count > 12, $"{kind} is nearly flat: {colours.Count} colours.");

        var corner = texture.GetPixel(1, texture.Height - 2).a;
        if (kind == UiPicture.MenuBackdrop)
        {
            Assert.Equal(16f / 9f, texture.Width / (float)texture.Height, 2);
            Assert.All(texture.Pixels.ToArray(), static t => Assert.Equal(255, t.a));
        }
        else
        {
            Assert.Equal(texture.Width, texture.Height);
            Assert.Equal(0, corner);
        }
        // A second request must return the same texture object, not paint another.
        Assert.Same(texture, UiArt.Picture(kind).Texture);
    }

    [Fact]
    public void TheWindowIconIsTheGameIconWithItsRowsFromTheTop()
    {
        const int size = 64;
        // Texels are indexed as row * size + column, so with row 0 at the top, row 19 of 64 lies
        // in the upper third.
        var texels = UiArt.GameIconTexels(size);

        // The moon hangs in the top right of the icon.
        Color moon = texels[(19 * size) + 41];
        Color below = texels[(58 * size) + 41];
        Assert.True(moon.r > 0.8f && moon.b < 0.4f, $"moon {moon}");
        Assert.True(below.b > below.g, $"below the moon {below}");
    }
}
