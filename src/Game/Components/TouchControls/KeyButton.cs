using Korvane.UI;
using Marrowby.Engine;

/// <summary>
/// Lets a key press the on-screen control it sits on, as a finger would: the key going down is a
/// pointer press and the key coming up a release and, when the press began on this control, a click.
/// A mouse has one finger, so this is how a desktop player takes, crawls, uses abilities or throws, and
/// answers panels. A key does nothing while its button cannot be pressed, its panel is hidden, or another
/// panel is drawn over its middle, so that one key press answers only the topmost panel.
/// </summary>
public class KeyButton : Component
{
    /// <summary>The key that presses this control.</summary>
    public Key key = Key.None;

    private bool held;

    protected override void OnFrame()
    {
        if (key == Key.None || EventSystem.Current is not { } events)
        {
            return;
        }

        if (Input.GetKeyDown(key) && SceneObject.ActiveInHierarchy && Pressable() && OnTop(events))
        {
            held = true;
            ExecuteEvents.Execute<IPointerDownHandler>(SceneObject, Pointer(events), static (h, e) => h.OnPointerDown((PointerEventData)e));
        }
        else if (held && (Input.GetKeyUp(key) || !Input.GetKey(key)))
        {
            held = false;
            var data = Pointer(events);
            ExecuteEvents.Execute<IPointerUpHandler>(SceneObject, data, static (h, e) => h.OnPointerUp((PointerEventData)e));
            if (SceneObject.ActiveInHierarchy)
            {
                ExecuteEvents.Execute<IPointerClickHandler>(SceneObject, data, static (h, e) => h.OnPointerClick((PointerEventData)e));
            }
        }
    }

    protected override void OnDisabled()
    {
        if (held && EventSystem.Current is { } events)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(SceneObject, Pointer(events), static (h, e) => h.OnPointerUp((PointerEventData)e));
        }

        held = false;
    }

    private bool Pressable()
    {
        if (GetComponent<Selectable>() is { } selectable && (!selectable.IsActiveAndEnabled || !selectable.IsInteractable()))
        {
            return false;
        }
        return GetComponentInParent<UIElement>() is not { isVisible: false };
    }

    // Another panel drawn over this control's middle takes the key from it, as it would take a finger's tap;
    // surfaces outside any panel (the camera's drag area) do not.
    private bool OnTop(EventSystem events)
    {
        var top = events.RaycastTop(Centre()).Graphic;
        if (top is null || IsWithin(top.Transform, Transform))
        {
            return true;
        }
        return top.GetComponentInParent<UIElement>() is not { isVisible: true } cover || IsWithin(Transform, cover.Transform);
    }

    private static bool IsWithin(Transform? t, Transform ancestor)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private Vector2 Centre()
    {
        var rect = Transform as RectTransform;
        return rect is null ? Vector2.Zero : RectTransformUtility.WorldToScreenPoint(rect.GetComponentInParent<Canvas>()!, rect.Position);
    }

    // A pointer id of its own per key, so that a key never ends a real finger's press.
    private PointerEventData Pointer(EventSystem events)
    {
        var centre = Centre();
        return new PointerEventData(events)
        {
            PointerId = -100 - (int)key,
            Position = centre,
            PressPosition = centre,
            Button = MouseButton.Left,
            EligibleForClick = true,
            PointerPress = SceneObject,
        };
    }
}
