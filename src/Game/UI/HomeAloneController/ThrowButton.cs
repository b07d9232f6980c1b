using Marrowby.Engine;

namespace _Marrowby.Scripts.UI.HomeAloneController;

/// <summary>The press-and-hold throw control: a press starts the charge and the release throws.</summary>
public class ThrowButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The control is held.</summary>
    public bool isPressed;

    /// <summary>A press began.</summary>
    public event Action? OnPressStarted;

    /// <summary>The press ended, by a release or by the control going away.</summary>
    public event Action? OnPressEnded;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (isPressed)
        {
            return;
        }

        isPressed = true;
        OnPressStarted?.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isPressed)
        {
            return;
        }

        isPressed = false;
        OnPressEnded?.Invoke();
    }

    // A press that ends by the control disappearing still releases the throw.
    protected override void OnDisabled()
    {
        if (!isPressed)
        {
            return;
        }

        isPressed = false;
        OnPressEnded?.Invoke();
    }
}
