/*
 * Builds the controls as new objects under the given canvas and returns the components that the
 * round listens to. Build places them through two kinds of rectangle: Area stretches between two
 * anchors and scales with the canvas, while Rect has a fixed size at one anchor. Both kinds of
 * button end in Dress, which adds the picture, the key and the hint. The look area is made first
 * because it covers the whole canvas, and the controls that must lie over it follow as later
 * siblings.
 */
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Controls;

/// <summary>
/// Lays out the round's touch controls on a canvas: a look area over the whole screen, a floating stick
/// on the left, round action buttons on the right and a settings button at the top. Each button shows the
/// key that presses it on a desktop.
/// </summary>
public static class TouchControlsLayout
{
    /// <summary>
    /// The button sizes and the margin also enter the offsets in Build, so changing one moves the
    /// neighbouring buttons as well.
    /// </summary>
    private const float Big = 150f;
    private const float Small = 112f;
    private const float Margin = 36f;
    /// <summary>
    /// Fully transparent: the areas show nothing, yet still have an Image to take touches.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Button offsets run from the canvas's bottom right corner to the button's own, so x is
    /// negative. Jump spans -186 to -36; crawl's right edge is at -36 - 150 - 24 = -210, which
    /// leaves a gap of 24. Ability and throw start at a height of 36 + 150 + 24 = 210, clear of
    /// jump's top at 186.
    /// </summary>
    public static TouchControls Build(Transform canvas)
    {
        var look = Area(canvas, "LookArea", Vector2.Zero, Vector2.One).SceneObject.AddComponent<TouchField>();
        var stick = Stick(canvas);
        var take = ActionButton(canvas, "BtnTake", UiIcon.Candy, Palette.Candy, "E", Key.E, new Vector2(-Margin - Big - 210f, Margin + 30f), Big);
        // Key.None means that Dress adds no KeyButton, so the badge reads "Space" but this layout
        // does not bind the key.
        var jump = ActionButton(canvas, "BtnJump", UiIcon.Play, Palette.Sky, "Space", Key.None, new Vector2(-Margin, Margin), Big);
        var crawl = ActionButton(canvas, "BtnCrawl", UiIcon.House, Palette.Mint, "C", Key.C, new Vector2(-Margin - Big - 24f, Margin), Small);
        var ability = ActionButton(canvas, "BtnAbility", UiIcon.Star, Palette.Berry, "Q", Key.Q, new Vector2(-Margin, Margin + Big + 24f), Small);
        var throwing = ActionButton(canvas, "BtnThrow", UiIcon.Heart, Palette.Tangerine, "F", Key.F, new Vector2(-Margin - Small - 24f, Margin + Big + 24f), Small);
        var settings = Corner(canvas, "BtnSettings", UiIcon.Gear, "Esc", Key.Escape);
        return new TouchControls(stick, look, take, crawl, jump, ability, throwing, settings);
    }

    /// <summary>
    /// The joystick sits on the area, not on the drawn base, so it covers the left 45% and lower
    /// 75% of the canvas. The knob is a child of the base and moves along with it.
    /// </summary>
    private static FloatingJoystick Stick(Transform canvas)
    {
        var area = Area(canvas, "MoveArea", Vector2.Zero, new Vector2(0.45f, 0.75f));
        var background = Rect(area, "StickBase", new Vector2(0.5f, 0.5f), new Vector2(260f, 260f));
        Picture(background, UiArt.Plate, new Color(1f, 1f, 1f, 0.35f));
        var handle = Rect(background, "StickKnob", new Vector2(0.5f, 0.5f), new Vector2(120f, 120f));
        Picture(handle, UiArt.Plate, Palette.Cream);
        var stick = area.SceneObject.AddComponent<FloatingJoystick>();
        stick.background = background;
        stick.handle = handle;
        return stick;
    }

    private static Button ActionButton(Transform canvas, string name, UiIcon icon, Color colour, string hint, Key key, Vector2 offsetFromBottomRight, float size)
    {
        var rect = Rect(canvas, name, Vector2.Zero, new Vector2(size, size));
        // Anchor and pivot share the corner, so the offset is the gap between the canvas's edges
        // and the button's, whatever its size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = offsetFromBottomRight;
        return Dress(rect, icon, colour, hint, key);
    }

    private static Button Corner(Transform canvas, string name, UiIcon icon, string hint, Key key)
    {
        var rect = Rect(canvas, name, Vector2.Zero, new Vector2(96f, 96f));
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-Margin, -Margin);
        return Dress(rect, icon, Palette.Plum, hint, key);
    }

    /// <summary>
    /// The plate alone takes touches: the icon, badge and label have theirs turned off so that they
    /// do not cover the button. The rectangle must already have its size, since the icon takes 55%
    /// of it, 82.5 for a button of 150.
    /// </summary>
    private static Button Dress(RectTransform rect, UiIcon icon, Color colour, string hint, Key key)
    {
        var plate = Picture(rect, UiArt.Plate, colour);
        var glyph = Rect(rect, "Icon", new Vector2(0.5f, 0.55f), rect.SizeDelta * 0.55f);
        Picture(glyph, UiArt.Icon(icon), Color.White).RaycastTarget = false;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        if (key != Key.None)
        {
            rect.SceneObject.AddComponent<KeyButton>().key = key;
        }

        // A hint longer than one letter gets the wider badge: "E" takes 44, "Esc" and "Space" take
        // 84.
        var badge = Rect(rect, "KeyHint", new Vector2(0.5f, 0f), new Vector2(hint.Length > 1 ? 84f : 44f, 40f));
        Picture(badge, UiArt.Plate, Palette.Ink).RaycastTarget = false;
        var label = badge.SceneObject.AddComponent<Text>();
        label.Value = hint;
        label.FontSize = 24;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Palette.Cream;
        label.RaycastTarget = false;
        return button;
    }

    private static RectTransform Area(Transform canvas, string name, Vector2 min, Vector2 max)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(canvas, keepWorldPose: false);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // With the anchors apart, a zero SizeDelta makes the rectangle exactly fill the span
        // between them.
        rect.SizeDelta = Vector2.Zero;
        var surface = rect.SceneObject.AddComponent<Image>();
        surface.Color = Clear;
        return rect;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, keepWorldPose: false);
        // With both anchors on one point, SizeDelta is the size itself and does not change with
        // the parent's.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        return rect;
    }

    private static Image Picture(RectTransform rect, Sprite sprite, Color colour)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour;
        return image;
    }
}
