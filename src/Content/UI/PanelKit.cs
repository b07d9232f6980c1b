using Korvane.UI;
using Marrowby.Engine;

namespace Marrowby.Content.UI;

/// <summary>
/// Builds screens from a few shared parts: a scaled root canvas, stretched rectangles, animated panels with
/// a card, rounded shaded buttons with an icon, a label and an optional key hint, and outlined text.
/// Layout is in reference pixels of a 1920 x 1080 screen.
/// </summary>
public static partial class PanelKit
{
    public static readonly Vector2 Reference = new(1920f, 1080f);
    public static readonly Vector2 Centre = ScreenLayout.Centre;
    private const float PanelAnimation = 0.25f;

    /// <summary>A root canvas that scales with the screen, with its ray-caster and its ratio adjuster.</summary>
    public static RectTransform Canvas(string name, int order)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = rect.SceneObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = Reference;
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        // A landscape layout: screens narrower than the reference keep its width, wider ones its height.
        rect.SceneObject.AddComponent<CanvasRatioAdjuster>()._targetAspectRatio = Reference.x / Reference.y;
        return rect;
    }

    /// <summary>A rectangle anchored at <paramref name="anchor"/>, at <paramref name="position"/> from it, of <paramref name="size"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
        => SimpleUi.Place(name, parent, anchor, position, size);

    /// <summary>A rectangle filling its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
        => SimpleUi.Fill(name, parent, inset);

    /// <summary>
    /// A full-screen panel of type <typeparamref name="T"/> over its own sorted canvas, hidden at start, that pops
    /// in (scale and fade) and fades out. With <paramref name="dim"/> it borrows the manager's dimming background.
    /// </summary>
    public static T Panel<T>(string name, Transform parent, int order, bool dim = true, bool startHidden = true)
        where T : BaseUI, new()
    {
        var rect = Stretch(name, parent);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        rect.SceneObject.AddComponent<CanvasGroup>();
        var element = rect.SceneObject.AddComponent<UIPanel>();
        element.useBackground = dim;
        element.startHidden = startHidden;
        Animate(element);
        var panel = rect.SceneObject.AddComponent<T>();
        panel.uiPanel = element;
        return panel;
    }

    /// <summary>Gives an element its entry (pop and fade in) and exit (fade out) animations.</summary>
    public static void Animate(UIElement element)
    {
        element.inAnimations.fade.enabled = true;
        element.inAnimations.fade.duration = PanelAnimation;
        element.inAnimations.scale.enabled = true;
        element.inAnimations.scale.scale = new Vector3(0.85f, 0.85f, 1f);
        element.inAnimations.scale.duration = PanelAnimation;
        element.outAnimations.fade.enabled = true;
        element.outAnimations.fade.duration = PanelAnimation * 0.6f;
    }

    /// <summary>A shaded rounded card in <paramref name="colour"/>.</summary>
    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var image = Rect(name, parent, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = UiArt.Plate;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }

    /// <summary>A picture of <paramref name="sprite"/>; it takes no clicks.</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Rect(name, parent, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Crisp outlined text.</summary>
    public static Text Label(string name, Transform parent, string value, int size, Vector2 anchor, Vector2 position, Vector2 box, Color? colour = null)
    {
        var text = Rect(name, parent, anchor, position, box).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = colour ?? Palette.Cream;
        text.RaycastTarget = false;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(10, size / 2);
        text.ResizeTextMaxSize = size;
        var outline = text.SceneObject.AddComponent<Outline>();
        // Dark words on a light card get a soft light rim; light words an ink one.
        var dark = ((text.Color.r + text.Color.g + text.Color.b) / 3f) < 0.45f;
        outline.EffectColor = dark ? new Color(1f, 1f, 1f, 0.35f) : Palette.Ink;
        outline.EffectDistance = new Vector2(2f, -2f);
        return text;
    }
}
