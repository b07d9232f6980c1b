namespace Marrowby.Engine;

/// <summary>
/// Plain UI parts for tools and demos built in code: a rounded, nine-sliced panel sprite, rectangles
/// placed by a corner, and a button with a rounded face and outlined text.
/// </summary>
public static class SimpleUi
{
    /// <summary>Side of the rounded panel texture in texels.</summary>
    public const int PanelTexture = 64;

    /// <summary>Corner radius of the rounded panel in texels (and canvas units at its native size).</summary>
    public const int PanelRadius = 20;

    private static readonly WorldLocal<Sprite?> Rounded = new();

    /// <summary>A white rounded rectangle, nine-sliced so that it stretches to any size with round corners.</summary>
    public static Sprite RoundedPanel => Rounded.Value ??= MakeRounded();

    /// <summary>Height of the reference screen that <see cref="ScreenCanvas"/> lays out for.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>
    /// A root screen canvas that takes pointers and keeps a 16:9 reference layout at any window size,
    /// scaled with the screen's height.
    /// </summary>
    public static Canvas ScreenCanvas(string name, int sortingOrder = 0)
    {
        var root = new SceneObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(ReferenceHeight * 16f / 9f, ReferenceHeight);
        scaler.MatchWidthOrHeight = 1f;
        root.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>
    /// A new object with a rectangle of <paramref name="size"/> under <paramref name="parent"/>, pinned by its
    /// pivot to <paramref name="anchor"/> (0..1 from the parent's bottom left, also its pivot) and moved
    /// <paramref name="offset"/> from there.
    /// </summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, less an inset on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>A rounded image of one colour on the rectangle's object.</summary>
    public static Image RoundedImage(RectTransform rect, Color color)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = RoundedPanel;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    /// <summary>Centred bold text with a dark outline, filling the rectangle.</summary>
    public static Text OutlinedLabel(Transform parent, string value, int fontSize, Color color)
    {
        var rect = Fill("Label", parent);
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        var outline = rect.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0f, 0f, 0f, 0.75f);
        outline.EffectDistance = new Vector2(1.5f, 1.5f);
        return text;
    }

    /// <summary>A button with a rounded face of <paramref name="face"/> and an outlined label, running <paramref name="onClick"/>.</summary>
    public static Button LabelledButton(RectTransform rect, string label, Color face, int fontSize, Action onClick)
    {
        var image = RoundedImage(rect, face);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        OutlinedLabel(rect.Transform, label, fontSize, Color.White);
        return button;
    }

    // Coverage is measured at each texel's centre against the rounded outline, which softens the edge by one texel.
    private static Sprite MakeRounded()
    {
        var texture = new Texture2D(PanelTexture, PanelTexture, "rounded panel") { MipMaps = false };
        var half = PanelTexture / 2f;
        var inner = half - PanelRadius;
        for (var y = 0; y < PanelTexture; y++)
        {
            for (var x = 0; x < PanelTexture; x++)
            {
                var qx = MathF.Max(MathF.Abs(x + 0.5f - half) - inner, 0f);
                var qy = MathF.Max(MathF.Abs(y + 0.5f - half) - inner, 0f);
                var coverage = Maths.Clamp01(PanelRadius - MathF.Sqrt((qx * qx) + (qy * qy)) + 0.5f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(coverage * 255f)));
            }
        }
        texture.Apply();
        return Sprite.FromTexture(texture, new Vector4(PanelRadius, PanelRadius, PanelRadius, PanelRadius), "rounded panel");
    }
}
