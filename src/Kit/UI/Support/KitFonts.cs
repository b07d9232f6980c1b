using Marrowby.Engine;

namespace Korvane.UI.Support;

/// <summary>Fonts of the kit, loaded on first use.</summary>
public static class KitFonts
{
    private static readonly WorldLocal<Font?> Icon = new();

    /// <summary>The main icon font, or null when the references are not packaged.</summary>
    public static Font? IconFont => Icon.Value ??= KitAssets.GetResource<IconFontReferences>(IconFontReferences.ResourcePath, nameof(IconFontReferences))?.Icons;
}
