/*
 * Answers size queries by scanning the components on one object through Property, which the width
 * and height getters call with a different reader each. The axis versions choose between them,
 * with 0 for width and any other value for height. Nothing is cached, so each query sees the
 * elements' current values, and layout elements must have calculated theirs beforehand.
 */
namespace Marrowby.Engine;

/// <summary>Reads the layout sizes an object asks for, combining the layout elements on it.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Property(rect, static e => e.MinWidth, 0f);

    /// <summary>
    /// The minimum is a floor: a minimum of 80 with a preferred size of 50 gives 80. Layout groups
    /// rely on this when they interpolate from one to the other.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect)
        => MathF.Max(GetMinWidth(rect), Property(rect, static e => e.PreferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Property(rect, static e => e.FlexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Property(rect, static e => e.MinHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect)
        => MathF.Max(GetMinHeight(rect), Property(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => Property(rect, static e => e.FlexibleHeight, 0f);

    /// <summary>
    /// The value of the highest-priority element that has one (not negative); among equal priorities the
    /// largest value wins.
    /// </summary>
    public static float Property(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        float value = fallback;
        int priority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
            {
                continue;
            }
            if (element is LayoutElement { IgnoreLayout: true })
            {
                continue;
            }
            float candidate = read(element);
            // Skipped before priorities are compared, so an element without an opinion does not
            // hide a lower one that has a value.
            if (candidate < 0f)
            {
                continue;
            }
            // Priority outranks size: 40 at priority 1 beats 200 at priority 0, whichever comes
            // first.
            if (element.LayoutPriority > priority)
            {
                priority = element.LayoutPriority;
                value = candidate;
            }
            else if (element.LayoutPriority == priority && candidate > value)
            {
                value = candidate;
            }
        }
        return value;
    }
}
