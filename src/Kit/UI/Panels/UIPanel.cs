using System.Collections;
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>
/// An element that borrows a dimming background from its panel manager while it is visible, sorted one step
/// below its own canvas, and gives it back when it hides. The background always moves first, then the panel's
/// own animation runs.
/// </summary>
public class UIPanel : UIElement
{
    public bool useBackground = true;

    /// <summary>Colour the borrowed background with <see cref="backgroundColor"/> instead of its own.</summary>
    public bool newColorBackground;

    public Color backgroundColor = new(0f, 0f, 0f, 1f);

    /// <summary>Hide at once during set-up.</summary>
    public bool startHidden;

    /// <summary>Hide at once during set-up, then show with animation after the in-animations' delay.</summary>
    public bool animateAtStart;

    /// <summary>The background lent to this panel, or null.</summary>
    [NonSerialized]
    public UIBackground? bg;

    public override void SetupElement()
    {
        base.SetupElement();
        if (animateAtStart)
        {
            Hide(true, disableWhenHidden);
            StartRoutine(StartShow());
        }
        else if (startHidden)
        {
            Hide(true, disableWhenHidden);
        }
        else
        {
            CheckShowBackground(true);
        }
    }

    public override void Show(bool instantAction)
    {
        CaptureRestingState();
        if (!isVisible)
        {
            CheckShowBackground(instantAction);
        }
        base.Show(instantAction);
    }

    public override void Hide(bool instantAction, bool shouldDisable)
    {
        CaptureRestingState();
        if (isVisible)
        {
            CheckHideBackground(instantAction);
        }
        base.Hide(instantAction, shouldDisable);
    }

    /// <summary>Waits the in-animations' delay in real time, then activates and shows the panel.</summary>
    public IEnumerator StartShow()
    {
        if (waitDelay is not null)
        {
            yield return waitDelay;
        }
        ExecuteShow(false);
    }

    private void CheckShowBackground(bool instantAction)
    {
        if (!useBackground || bg is not null)
        {
            return;
        }
        if (UIManager is null)
        {
            Log.Error("Cannot find UiManager", this);
            return;
        }
        bg = UIManager.GetBackgroundPanel();
        if (bg is null)
        {
            return;
        }
        var order = Canvas.SortingOrder - 1;
        if (newColorBackground)
        {
            bg.SetInfo(order, backgroundColor);
        }
        else
        {
            bg.SetInfo(order);
        }
        bg.uiElement?.Show(instantAction);
    }

    private void CheckHideBackground(bool instantAction)
    {
        if (!useBackground || bg is null)
        {
            return;
        }
        if (UIManager is null)
        {
            Log.Error("Cannot find UiManager", this);
            return;
        }
        UIManager.HideBackgroundPanel(bg, instantAction);
        bg = null;
    }
}
