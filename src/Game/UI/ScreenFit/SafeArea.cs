/*
 * Turns the screen's safe area from pixels into fractions of the screen and uses them as the
 * rectangle's lower and upper anchors.
 */
using Marrowby.Engine;

/// <summary>Fits its rectangle into the screen's safe area once, when it wakes.</summary>
public class SafeArea : Component
{
    public RectTransform? rectTransform;

    public Rect safeArea;

    public Vector2 minAnchor;

    public Vector2 maxAnchor;

    protected override void OnWake()
    {
        rectTransform ??= Transform as RectTransform;
        safeArea = Screen.SafeArea;
        var screen = new Vector2(Screen.Width, Screen.Height);
        minAnchor = new Vector2(safeArea.x / screen.x, safeArea.y / screen.y);
        // The far edge is origin plus size: on a screen 2000 high, a safe area starting at 100 and
        // 1800 high gives 0.05 and 0.95.
        maxAnchor = new Vector2((safeArea.x + safeArea.width) / screen.x, (safeArea.y + safeArea.height) / screen.y);
        if (rectTransform is not null)
        {
            rectTransform.AnchorMin = minAnchor;
            rectTransform.AnchorMax = maxAnchor;
        }
    }
}
