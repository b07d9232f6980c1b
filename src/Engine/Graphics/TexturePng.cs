using SkiaSharp;

namespace Marrowby.Engine;

/// <summary>PNG encoding and decoding of textures. Rows are stored top first; texture rows run bottom first.</summary>
public static class TexturePng
{
    /// <summary>The PNG bytes of the texture's pixels.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, y);
                bitmap.SetPixel(x, texture.Height - 1 - y, new SKColor(c.r, c.g, c.b, c.a));
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Decodes PNG (or any image the decoder knows) into the texture, which takes the image's size; false when the bytes are no image.</summary>
    public static bool TryDecode(byte[] bytes, Texture2D into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (bytes is null || bytes.Length == 0)
        {
            return false;
        }
        using var codec = SKCodec.Create(new SKMemoryStream(bytes));
        if (codec is null)
        {
            return false;
        }
        using var decoded = SKBitmap.Decode(codec);
        if (decoded is null)
        {
            return false;
        }
        using var bitmap = decoded.Copy(SKColorType.Rgba8888);
        into.Resize(bitmap.Width, bitmap.Height);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, bitmap.Height - 1 - y);
                into.SetPixel(x, y, new Color32(c.Red, c.Green, c.Blue, c.Alpha));
            }
        }
        into.Apply();
        return true;
    }
}
