/*
 * Fixes the direction of the shared row-or-column code to a row; the horizontal calculation must
 * run first, since its base call rebuilds the child list the other passes use.
 */
namespace Marrowby.Engine;

/// <summary>Lays its children out left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0, isVertical: false);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1, isVertical: false);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: false);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: false);
}
