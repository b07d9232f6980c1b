using Marrowby.Content.Characters;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Skin avatars, one picture a skin per world: first a painted round face in the skin's colours, which
/// stays where nothing can draw (headless runs), then a portrait of the model in the same texture.
/// </summary>
public static class Avatars
{
    private const int Size = 256;
    private static readonly WorldLocal<Dictionary<SkinType, Sprite>> Cache = new(static () => []);

    /// <summary>The skin's avatar: painted in the colours of its look until a portrait replaces it.</summary>
    public static Sprite Of(SkinType skin)
    {
        var cache = Cache.Value;
        if (cache.TryGetValue(skin, out var sprite) && !sprite.IsDestroyed)
        {
            return sprite;
        }
        var look = CharacterLooks.ForSkin(skin);
        var index = (int)skin;
        var hat = look.Headwear == Headwear.ChefHat ? Color.White : look.HatColor ?? look.Hair;
        var texture = new Texture2D(Size, Size, "avatar " + skin);
        UiArt.Paint(texture, (x, y) => Pixel(((x + 0.5f) / Size * 2f) - 1f, ((y + 0.5f) / Size * 2f) - 1f, hat, look.Shirt, look.Skin, index));
        sprite = Sprite.FromTexture(texture, default, "avatar " + skin);
        cache[skin] = sprite;
        return sprite;
    }

    private static Color Pixel(float u, float v, Color hat, Color shirt, Color tone, int index)
    {
        var px = 2f / Size;
        var colour = new Color(0f, 0f, 0f, 0f);
        colour = Layer(colour, Palette.Cream, Circle(u, v, 0f, 0f, 0.98f), px);
        colour = Layer(colour, shirt, MathF.Max(Circle(u, v, 0f, -1.05f, 0.75f), Circle(u, v, 0f, 0f, 0.96f)), px);
        colour = Layer(colour, tone, Circle(u, v, 0f, 0.05f, 0.48f), px);
        var brim = UiArt.RoundedBox(u, v - 0.42f, 0.58f, 0.07f, 0.06f);
        var crown = index % 2 == 0 ? UiArt.RoundedBox(u, v - 0.62f, 0.36f, 0.2f, 0.16f) : Circle(u, v, 0f, 0.5f, 0.36f) + (v < 0.45f ? 1f : 0f);
        colour = Layer(colour, hat, MathF.Min(brim, crown), px);
        var eyes = MathF.Min(Circle(u, v, -0.17f, 0.08f, 0.06f), Circle(u, v, 0.17f, 0.08f, 0.06f));
        colour = Layer(colour, Palette.Ink, eyes, px);
        var smile = MathF.Abs(Circle(u, v, 0f, 0.02f, 0.22f)) - 0.03f + (v > -0.08f ? 1f : 0f);
        colour = Layer(colour, Palette.Ink, smile, px);
        return colour;
    }

    private static float Circle(float u, float v, float cx, float cy, float r) => UiArt.Circle(u, v, cx, cy, r);

    private static Color Layer(Color under, Color over, float distance, float pixel) => UiArt.Over(under, over, Maths.Clamp01(0.5f - (distance / pixel)));
}
