using Marrowby.Content.Modes;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Map tile pictures, one a map per world: first the map's icon painted on a day sky, which stays where
/// nothing can draw (headless runs), then a picture of its level in the same texture (<see cref="MapStudio"/>).
/// </summary>
public static class MapPictures
{
    /// <summary>Width of a map picture, texels.</summary>
    public const int Width = 320;

    /// <summary>Height of a map picture, texels.</summary>
    public const int Height = 224;

    private const float CornerRadius = 0.2f;
    private const float IconShare = 0.7f;
    private static readonly Color SkyTop = new(0.45f, 0.68f, 0.93f);
    private static readonly Color SkyBottom = new(0.86f, 0.93f, 0.98f);
    private static readonly WorldLocal<Dictionary<string, Sprite>> Cache = new(static () => []);

    /// <summary>The map's tile picture: its icon on a sky until a picture of its level replaces it.</summary>
    public static Sprite Of(MapDefinition map)
    {
        var cache = Cache.Value;
        if (cache.TryGetValue(map.Id, out var sprite) && !sprite.IsDestroyed)
        {
            return sprite;
        }
        var icon = UiArt.Icon(map.Icon).Texture;
        var texture = new Texture2D(Width, Height, "map " + map.Id);
        UiArt.Paint(texture, (x, y) => Pixel(x, y, icon));
        sprite = Sprite.FromTexture(texture, default, "map " + map.Id);
        cache[map.Id] = sprite;
        return sprite;
    }

    private static Color Pixel(int x, int y, Texture2D? icon)
    {
        var aspect = Width / (float)Height;
        var u = (((x + 0.5f) / Width * 2f) - 1f) * aspect;
        var v = ((y + 0.5f) / Height * 2f) - 1f;
        var colour = Color.Lerp(SkyBottom, SkyTop, (v * 0.5f) + 0.5f);
        // The icon sits square in the middle, IconShare of the height tall.
        var iu = (u / IconShare * 0.5f) + 0.5f;
        var iv = (v / IconShare * 0.5f) + 0.5f;
        if (icon is not null && iu is >= 0f and <= 1f && iv is >= 0f and <= 1f)
        {
            var mark = icon.GetPixelBilinear(iu, iv);
            colour = UiArt.Over(colour, mark, mark.a);
        }
        colour.a = UiArt.Coverage(UiArt.RoundedBox(u, v, aspect, 1f, CornerRadius) * Height / 2f);
        return colour;
    }
}
