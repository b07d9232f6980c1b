using Korvane.UI;
using Marrowby.Engine;

/// <summary>
/// Lets a key press the on-screen control it sits on, as a finger would: the key going down is a
/// pointer press and the key coming up a release and, when the press began on this control, a click.
/// A mouse has one finger, so this is how a desktop player takes, crawls, uses abilities or throws, and
/// answers panels. A key does nothing while its button cannot be pressed, its panel is hidden or takes no
/// input, or another such button for the same key is drawn above it: one press answers only the topmost
/// open panel that has a button for that key. Panels without one (toasts, banners, overlays) never take it.
/// </summary>
public class KeyButton : Component
{
    // Every enabled key button of the world, so that a press can find its rivals for the same key.
    private static readonly WorldLocal<List<KeyButton>> Live = new(static () => []);

    /// <summary>The key that presses this control.</summary>
    public Key key = Key.None;

    private bool held;

    protected override void OnEnabled() => Live.Value.Add(this);

    protected override void OnFrame()
    {
        if (key == Key.None || EventSystem.Current is not { } events)
        {
            return;
        }

        if (Input.GetKeyDown(key) && Answers() && IsTopmost())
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
        Live.Value.Remove(this);
        if (held && EventSystem.Current is { } events)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(SceneObject, Pointer(events), static (h, e) => h.OnPointerUp((PointerEventData)e));
        }

        held = false;
    }

    // Whether a finger could press this control now: shown, pressable, and on a panel that takes input.
    private bool Answers()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return false;
        }
        if (GetComponent<Selectable>() is { } selectable && (!selectable.IsActiveAndEnabled || !selectable.IsInteractable()))
        {
            return false;
        }
        if (GetComponentInParent<UIElement>() is { isVisible: false })
        {
            return false;
        }
        var canvas = Face()?.Canvas;
        return CanvasGroup.AllowsRaycasts(Transform)
            && (canvas is null || canvas.GetComponent<GraphicRaycaster>() is not { IsActiveAndEnabled: false });
    }

    // No other answering button for the same key is drawn over this one.
    private bool IsTopmost()
    {
        var mine = DrawOrder();
        foreach (var rival in Live.Value)
        {
            if (rival != this && rival.key == key && rival.Answers() && rival.DrawOrder().CompareTo(mine) > 0)
            {
                return false;
            }
        }
        return true;
    }

    // Where this control comes in the drawing: its canvas layer first, then its place within the layer.
    private (int Layer, int Depth) DrawOrder()
    {
        if (Face() is not { } face || face.Canvas is not { } canvas)
        {
            return (-1, -1);
        }
        while (!canvas.IsRootCanvas && !canvas.OverrideSorting)
        {
            canvas = canvas.ParentCanvas!;
        }
        var layers = World.Current.GetSystem<UiSystem>().Layers;
        int layer = -1;
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i] == canvas)
            {
                layer = i;
                break;
            }
        }
        return (layer, face.Depth);
    }

    private Graphic? Face() => GetComponent<Selectable>()?.TargetGraphic ?? GetComponent<Graphic>() ?? GetComponentInChildren<Graphic>();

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
