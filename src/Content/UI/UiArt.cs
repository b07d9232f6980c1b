using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Pictures for panels, painted once per world from distance functions: a shaded rounded plate (nine-sliced)
/// and small icons. Soft edges come from the distance itself, so every shape is anti-aliased.
/// </summary>
public static partial class UiArt
{
    private const int PlateSize = 64;
    private const int PlateRadius = 22;
    private const int IconSize = 160;

    private static readonly WorldLocal<Dictionary<string, Sprite>> Cache = new(static () => []);

    /// <summary>A white rounded plate with a soft top light and a darker rim, for tinting.</summary>
    public static Sprite Plate => Cached("plate", () =>
    {
        var texture = new Texture2D(PlateSize, PlateSize, "plate");
        Paint(texture, (x, y) =>
        {
            var d = RoundedBox(x - (PlateSize / 2f), y - (PlateSize / 2f), (PlateSize / 2f) - 1f, (PlateSize / 2f) - 1f, PlateRadius);
            var alpha = Coverage(d);
            var shade = 0.82f + (0.18f * (y / (float)PlateSize));
            var rim = d > -4f ? 0.72f : 1f;
            var v = shade * rim;
            return new Color(v, v, v, alpha);
        });
        return Sprite.FromTexture(texture, new Vector4(PlateRadius + 2, PlateRadius + 2, PlateRadius + 2, PlateRadius + 2), "plate");
    });

    /// <summary>A flat white rounded plate without shading, for backgrounds and bars.</summary>
    public static Sprite FlatPlate => Cached("flat", () =>
    {
        var texture = new Texture2D(PlateSize, PlateSize, "flat");
        Paint(texture, (x, y) => new Color(1f, 1f, 1f, Coverage(RoundedBox(x - (PlateSize / 2f), y - (PlateSize / 2f), (PlateSize / 2f) - 1f, (PlateSize / 2f) - 1f, PlateRadius))));
        return Sprite.FromTexture(texture, new Vector4(PlateRadius + 2, PlateRadius + 2, PlateRadius + 2, PlateRadius + 2), "flat");
    });

    /// <summary>A shaded rounded plate painted in <paramref name="colour"/>, for switches whose state is their picture.</summary>
    public static Sprite PlateIn(Color colour) => Cached("plate." + colour, () =>
    {
        var plate = Plate;
        var texture = new Texture2D(PlateSize, PlateSize, "plate " + colour);
        for (var y = 0; y < PlateSize; y++)
        {
            for (var x = 0; x < PlateSize; x++)
            {
                Color shade = plate.Texture.GetPixel(x, y);
                texture.SetPixel(x, y, new Color(shade.r * colour.r, shade.g * colour.g, shade.b * colour.b, shade.a));
            }
        }
        texture.Apply();
        return Sprite.FromTexture(texture, plate.Border, "plate " + colour);
    });

    /// <summary>An icon, painted in its own colours.</summary>
    public static Sprite Icon(UiIcon icon) => Cached("icon." + icon, () =>
    {
        var texture = new Texture2D(IconSize, IconSize, icon.ToString());
        Paint(texture, (x, y) => IconPixel(icon, ((x + 0.5f) / IconSize * 2f) - 1f, ((y + 0.5f) / IconSize * 2f) - 1f));
        return Sprite.FromTexture(texture, default, icon.ToString());
    });

    private static Sprite Cached(string key, Func<Sprite> make)
    {
        var cache = Cache.Value;
        if (!cache.TryGetValue(key, out var sprite) || sprite.IsDestroyed)
        {
            sprite = make();
            cache[key] = sprite;
        }
        return sprite;
    }

    /// <summary>
    /// Fills every texel from <paramref name="pixel"/>, rows side by side on the thread pool: painting is pure
    /// arithmetic on distinct texels, and the pictures are painted behind the splash, where time shows.
    /// </summary>
    internal static void Paint(Texture2D texture, Func<int, int, Color> pixel)
    {
        Parallel.For(0, texture.Height, y =>
        {
            for (var x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, pixel(x, y));
            }
        });
        texture.Apply();
    }

    /// <summary>Distance to a rounded box centred on the origin; negative inside.</summary>
    internal static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        var qx = MathF.Abs(x) - halfWidth + radius;
        var qy = MathF.Abs(y) - halfHeight + radius;
        var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>Pixel coverage of a shape from its distance in pixels.</summary>
    internal static float Coverage(float distance) => Maths.Clamp01(0.5f - distance);
}
