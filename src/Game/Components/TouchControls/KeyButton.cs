using Korvane.UI;
using Marrowby.Engine;

/// <summary>
/// Lets a key press the on-screen control it sits on, as a finger would: the key going down is a
/// pointer press and the key coming up a release and, when the press began on this control, a click.
/// A mouse has one finger, so this is how a desktop player takes, crawls, uses abilities or throws, and
/// answers panels. A key does nothing while its button cannot be pressed or its panel is hidden.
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

        if (Input.GetKeyDown(key) && SceneObject.ActiveInHierarchy && Pressable())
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

    // A pointer id of its own per key, so that a key never ends a real finger's press.
    private PointerEventData Pointer(EventSystem events)
    {
        var rect = Transform as RectTransform;
        var centre = rect is null ? Vector2.Zero : RectTransformUtility.WorldToScreenPoint(rect.GetComponentInParent<Canvas>()!, rect.Position);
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
