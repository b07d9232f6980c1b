using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// Shapes and colours of the house advertisements: rounded panels and discs drawn once into small
/// textures, and helpers that place UI rectangles. One set per world.
/// </summary>
internal static class HouseArt
{
    /// <summary>Canvas order above every game panel.</summary>
    public const int CARD_SORT_ORDER = 30000;
    public const int BANNER_SORT_ORDER = 29000;

    public const int PANEL_TEXTURE = 64;
    public const int PANEL_RADIUS = 24;

    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    public static readonly Color Backdrop = new(0.10f, 0.07f, 0.16f, 0.82f);
    public static readonly Color Cream = new(1f, 0.95f, 0.86f);
    public static readonly Color Candy = new(0.93f, 0.40f, 0.55f);
    public static readonly Color Plum = new(0.29f, 0.16f, 0.33f);
    public static readonly Color Mint = new(0.45f, 0.82f, 0.66f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    private static readonly WorldLocal<Sprite?> Panel = new();
    private static readonly WorldLocal<Sprite?> Disc = new();
    private static readonly WorldLocal<Sprite?> Pill = new();

    public const int PILL_TEXTURE = 16;

    /// <summary>A white rounded rectangle, nine-sliced so that it stretches to any size.</summary>
    public static Sprite RoundedPanel => Panel.Value ??= MakeRounded(PANEL_TEXTURE, PANEL_RADIUS, "house-panel", sliced: true);

    /// <summary>A small rounded rectangle for thin bars.</summary>
    public static Sprite RoundedBar => Pill.Value ??= MakeRounded(PILL_TEXTURE, PILL_TEXTURE / 2 - 1, "house-bar", sliced: true);

    /// <summary>A white disc.</summary>
    public static Sprite RoundDisc => Disc.Value ??= MakeRounded(PANEL_TEXTURE, PANEL_TEXTURE / 2, "house-disc", sliced: false);

    /// <summary>A screen-space canvas that scales with the screen, with a raycaster when it takes pointers.</summary>
    public static Canvas MakeCanvas(SceneObject o, int order, bool takesPointers)
    {
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        if (takesPointers)
        {
            o.AddComponent<GraphicRaycaster>();
        }
        return canvas;
    }

    /// <summary>A child rectangle between two anchors, inset by the offsets.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var o = new SceneObject(name);
        var rect = o.AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>A child rectangle of a fixed size centred on one anchor point.</summary>
    public static RectTransform PlaceAt(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Place(name, parent, anchor, anchor, Vector2.Zero, Vector2.Zero);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image Fill(RectTransform rect, Color color, Sprite? sprite = null, bool takesPointers = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is not null && sprite.Border != default ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = takesPointers;
        return image;
    }

    public static Text Label(RectTransform rect, string value, int size, Color color, TextAnchor alignment, bool bold = false, bool outlined = false)
    {
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.RaycastTarget = false;
        if (outlined)
        {
            var outline = rect.SceneObject.AddComponent<Outline>();
            outline.EffectColor = Shade;
            outline.EffectDistance = new Vector2(1.5f, -1.5f);
        }
        return text;
    }

    // Coverage is measured at the pixel centre against the rounded outline, which softens the edge by one pixel.
    private static Sprite MakeRounded(int size, int radius, string name, bool sliced)
    {
        var texture = new Texture2D(size, size, name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var cx = Math.Clamp(x + 0.5f, radius, size - radius);
                var cy = Math.Clamp(y + 0.5f, radius, size - radius);
                var distance = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                var alpha = Maths.Clamp01(radius - distance + 0.5f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(alpha * 255f)));
            }
        }
        texture.Apply();
        var border = sliced ? new Vector4(radius, radius, radius, radius) : default;
        return Sprite.FromTexture(texture, border, name);
    }
}
