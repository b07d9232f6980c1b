using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>
/// Base of every screen, HUD and popup: shows and hides the <see cref="UIPanel"/> on the same object with
/// its animations, borrowing a dimming background while shown. Showing a shown panel or hiding a hidden
/// one changes nothing. Panel objects stay active while hidden; the element switches its canvas off.
/// </summary>
public class BaseUI : Component
{
    /// <summary>The panel on the same object; filled by <see cref="OnValidate"/> or by the content that builds the panel.</summary>
    public UIPanel? uiPanel;

    public UIPanel? UiElement => uiPanel;

    /// <summary>Shows the panel with its in-animation.</summary>
    public void Show()
    {
        if (HasPanel())
        {
            uiPanel!.Show(false);
        }
    }

    /// <summary>
    /// Shows the panel whole in this very frame: no in-animation, and not the frame a show otherwise waits
    /// before it switches the canvas on.
    /// </summary>
    public void ShowNow()
    {
        if (!HasPanel())
        {
            return;
        }
        uiPanel!.Show(true);
        uiPanel.ToggleCanvasAndGraphicRaycaster(true);
        uiPanel.ResetRectTransform();
    }

    /// <summary>Hides the panel with its out-animation, switching its object off when the element says so.</summary>
    public void Hide()
    {
        if (HasPanel())
        {
            uiPanel!.Hide(false, uiPanel.disableWhenHidden);
        }
    }

    /// <summary>The same as <see cref="Hide"/>.</summary>
    public void CloseUIElement() => Hide();

    public bool IsVisible() => uiPanel is not null && uiPanel.isVisible;

    /// <summary>Set-up-time check: takes the object's own panel.</summary>
    public void OnValidate() => uiPanel = GetComponent<UIPanel>();

    public virtual void OnInAnimationStart()
    {
    }

    public virtual void OnInAnimationFinish()
    {
    }

    public virtual void OnOutAnimationStart()
    {
    }

    public virtual void OnOutAnimationFinish()
    {
    }

    private bool HasPanel()
    {
        if (uiPanel is not null)
        {
            return true;
        }
        Log.Error($"{Name} has no UIPanel to show or hide.", this);
        return false;
    }
}
