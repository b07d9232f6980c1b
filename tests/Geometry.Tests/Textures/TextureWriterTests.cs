/*
 * Tests the colour buffer that tracks a dirty rectangle and the twirl effect that edits such a
 * buffer. Setting a pixel grows the rectangle, and Write copies that block to the texture and
 * clears it. TextureLiquify works on whichever writer it is given, so the second test resets the
 * rectangle between twirls to see each one's own extent.
 */
using Tessel.Textures;

namespace Tessel.Tests.Textures;

public class TextureWriterTests : WorldTest
{
    [Fact]
    public void Only_the_changed_block_is_written()
    {
        var tex = new Texture2D(8, 8);
        tex.Fill(new Color32(0, 0, 0, 255));
        var writer = new TextureWriter(8, 8);
        Assert.False(writer.IsDirty);
        // Nothing is dirty yet, so this write must leave the texture's opaque black alone.
        writer.Write(tex);
        Assert.Equal(new Color32(0, 0, 0, 255), tex.GetPixel(0, 0));

        writer[2, 3] = Color.Red;
        writer[5, 1] = Color.Red;
        // The pixels span x 2 to 5 and y 1 to 3, both ends included, hence 4 by 3.
        Assert.Equal(new RectInt(2, 1, 4, 3), writer.DirtyRect);
        writer.Write(tex);
        Assert.False(writer.IsDirty);
        Assert.Equal((Color32)Color.Red, tex.GetPixel(2, 3));
        // Inside the block unchanged pixels are copied too (transparent black); outside it nothing is.
        Assert.Equal(new Color32(0, 0, 0, 0), tex.GetPixel(3, 2));
        Assert.Equal(new Color32(0, 0, 0, 255), tex.GetPixel(7, 7));

        writer.Read(new Texture2D(4, 4));
        Assert.Contains(Logs.Entries, e => e.Message == "Mismatch size");
        // A read from a texture of another size is logged and leaves the buffer as it was.
        Assert.Equal(Color.Red, writer[2, 3]);
    }

    [Fact]
    public void Twirls_move_pixels_inside_the_disc_and_stay_inside_the_texture()
    {
        var writer = new TextureWriter(16, 16);
        for (var x = 0; x < 16; x++)
        {
            for (var y = 0; y < 16; y++)
            {
                // Silenced writes leave the dirty rectangle empty, so the checks below see just
                // what the twirls mark.
                writer.SetColorSilenced(x, y, new Color(x / 16f, y / 16f, 0f, 1f));
            }
        }

        // Twirl changes the array in place, so the comparison needs a copy.
        var before = (Color[])writer.colors.Clone();
        var liquify = new TextureLiquify { Writer = writer };
        liquify.Twirl(8, 8, 4, 0f);
        Assert.False(writer.IsDirty);
        liquify.Twirl(8, 8, 0, 90f);
        Assert.Equal(before, writer.colors);
        writer.DirtyNone();

        liquify.Twirl(8, 8, 4, 90f);
        Assert.NotEqual(before, writer.colors);
        Assert.Equal(before[0], writer.colors[0]);
        // Centre 8 and radius 4 cover 4 to 12 inclusive, which is 9 pixels.
        Assert.Equal(new RectInt(4, 4, 9, 9), writer.DirtyRect);

        writer.DirtyNone();
        liquify.ColorBlending = true;
        liquify.Twirl(1, 1, 4, 45f);
        // The disc would span -3 to 5 and is clipped to 0 to 5, which is 6 pixels.
        Assert.Equal(new RectInt(0, 0, 6, 6), writer.DirtyRect);

        new TextureLiquify().Twirl(1, 1, 2, 10f);
        Assert.Contains(Logs.Entries, e => e.Message == "TextureLiquify has no TextureWriter");
    }
}
