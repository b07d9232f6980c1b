using Marrowby.Engine;

namespace Tessel;

/// <summary>Blurs a texture's pixels in place by repeated horizontal and vertical box passes.</summary>
public static class _TextureBlur
{
    public static void FastBlur(Texture2D tex, int radius, int iterations)
    {
        var pixels = tex.Pixels;
        for (var i = 0; i < iterations; i++)
        {
            Blur(pixels, tex.Width, tex.Height, radius, true);
            Blur(pixels, tex.Width, tex.Height, radius, false);
        }
        tex.Apply();
    }

    /// <summary>
    /// One box pass, in place: each pixel averages the run ahead of it and the run behind it (itself twice, and
    /// never the first pixel from behind), then writes that average over the run ahead.
    /// </summary>
    public static void Blur(Span<Color32> cols, int w, int h, int blurSize, bool horizontal)
    {
        var (lines, length) = horizontal ? (h, w) : (w, h);
        for (var line = 0; line < lines; line++)
        {
            for (var i = 0; i < length; i++)
            {
                var sum = Vector4.Zero;
                var count = 0;
                for (var j = i; j < i + blurSize && j < length; j++)
                {
                    sum += ToVector(cols[Index(line, j)]);
                    count++;
                }
                for (var j = i; j > i - blurSize && j > 0; j--)
                {
                    sum += ToVector(cols[Index(line, j)]);
                    count++;
                }
                if (count == 0)
                {
                    continue;
                }
                var average = sum / count;
                for (var j = i; j < i + blurSize && j < length; j++)
                {
                    cols[Index(line, j)] = ToColor(average);
                }
            }
        }

        int Index(int line, int step) => horizontal ? step + line * w : line + step * w;
    }

    private static Vector4 ToVector(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    private static Color32 ToColor(Vector4 v) => new(ToByte(v.x), ToByte(v.y), ToByte(v.z), ToByte(v.w));

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255f, MidpointRounding.ToEven);
}
