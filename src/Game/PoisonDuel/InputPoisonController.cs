using Marrowby.Engine;

namespace _Marrowby.Scripts.ModePoison;

/// <summary>
/// Turns the first finger's touch-down into the choice of one uneaten board candy, by a ray from the main
/// camera. Taps on user-interface elements tagged "IgnoreButton" are not passed to the board.
/// </summary>
public class InputPoisonController : Component
{
    /// <summary>Tag of the user-interface elements a tap on which never reaches the board.</summary>
    public const string IgnoreTag = "IgnoreButton";

    private readonly List<RaycastResult> _uiHits = [];

    /// <summary>The scene's main camera, taken when the component wakes.</summary>
    public Camera? mainCamera;

    /// <summary>Taps are read while true; the duel switches it.</summary>
    public bool isInputActive = true;

    /// <summary>Raised with the tapped uneaten candy.</summary>
    public event Action<CandyPoison>? OnCandySelected;

    public void SetInputActive(bool active) => isInputActive = active;

    /// <summary>Selects the uneaten candy under <paramref name="screenPos"/> unless a tagged element covers it.</summary>
    public void HandleRaycast(Vector3 screenPos)
    {
        if (IsBlockedByTaggedUI(screenPos))
        {
            return;
        }
        mainCamera ??= Camera.Main;
        if (mainCamera is null)
        {
            return;
        }
        var ray = mainCamera.ScreenPointToRay(screenPos);
        if (!Physics.Raycast(ray, out var hit))
        {
            return;
        }
        var candy = hit.Collider.GetComponent<CandyPoison>();
        if (candy is not null && !candy.IsEaten)
        {
            OnCandySelected?.Invoke(candy);
        }
    }

    /// <summary>True when a user-interface element tagged "IgnoreButton" lies under the point.</summary>
    public bool IsBlockedByTaggedUI(Vector3 screenPos)
    {
        var events = EventSystem.Current;
        if (events is null)
        {
            return false;
        }
        events.RaycastAll(new Vector2(screenPos.x, screenPos.y), _uiHits);
        return _uiHits.Any(static hit => hit.Graphic is { } graphic && graphic.SceneObject.Tag == IgnoreTag);
    }

    protected override void OnWake() => mainCamera = Camera.Main;

    protected override void OnFrame()
    {
        // Only the first finger, and only in the frame it touches down.
        if (!isInputActive || Input.TouchCount == 0)
        {
            return;
        }
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            HandleRaycast(new Vector3(touch.Position.x, touch.Position.y, 0f));
        }
    }
}
