namespace Marrowby.Engine;

/// <summary>
/// Something that tells layout how big it would like to be. A negative value means "no opinion";
/// among several elements on one object the one with the highest <see cref="LayoutPriority"/> that has
/// an opinion wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Computes the horizontal values; children have been computed already.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical values, after widths have been set.</summary>
    void CalculateLayoutInputVertical();
}
