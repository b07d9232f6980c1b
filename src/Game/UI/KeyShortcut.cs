using Korvane.UI;
using Marrowby.Engine;

/// <summary>
/// Lets a key press an on-screen button, since a mouse is only one finger: the button is pressed when the
/// key goes down while the button can be pressed and its panel is showing.
/// </summary>
public class KeyShortcut : Component
{
    public Key key = Key.Escape;

    public Button? button;

    protected override void OnFrame()
    {
        if (button is null || !Input.GetKeyDown(key) || !button.IsActiveAndEnabled || !button.IsInteractable())
        {
            return;
        }
        var panel = GetComponentInParent<UIElement>();
        if (panel is not null && !panel.isVisible)
        {
            return;
        }
        button.OnClick.Invoke();
    }
}
