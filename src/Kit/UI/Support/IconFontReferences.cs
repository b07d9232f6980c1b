using Marrowby.Engine;

namespace Korvane.UI.Support;

/// <summary>The kit's icon fonts, a data object loaded from the support resources.</summary>
public sealed class IconFontReferences : ConfigAsset
{
    /// <summary>Resource folder of the object.</summary>
    public const string ResourcePath = "Support/Fonts/Icons/";

    public Font? Icons;
    public Font? IconsOutline;
    public Font? IconsSolid;
    public Font? IconsBrands;
    public Font? IconsSmall;
    public Font? IconsLarge;
}
