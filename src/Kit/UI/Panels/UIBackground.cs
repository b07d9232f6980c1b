using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>The dimming layer a panel borrows while it is shown, placed one sorting step below the panel.</summary>
public class UIBackground : Component
{
    /// <summary>Shows and hides the background itself.</summary>
    public UIElement? uiElement;

    public Canvas? canvas;

    /// <summary>The image that draws the dim colour.</summary>
    public Image? bgImg;

    [NonSerialized]
    public Color defaultColor;

    /// <summary>Sorts the background at <paramref name="canvasSortingOrder"/> with its own colour.</summary>
    public void SetInfo(int canvasSortingOrder) => SetInfo(canvasSortingOrder, defaultColor);

    /// <summary>Sorts the background at <paramref name="canvasSortingOrder"/> with the given colour.</summary>
    public void SetInfo(int canvasSortingOrder, Color backgroundColor)
    {
        if (canvas is not null)
        {
            canvas.SortingOrder = canvasSortingOrder;
        }
        if (bgImg is not null)
        {
            bgImg.Color = backgroundColor;
        }
    }

    protected override void OnWake() => defaultColor = bgImg?.Color ?? Color.Black;
}
