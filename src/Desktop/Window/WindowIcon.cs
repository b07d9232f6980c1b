using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>The window's icon: the game's own icon, painted at the size the window asks for.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    /// <summary>RGBA texels, rows from the top.</summary>
    public static Color32[] Draw() => UiArt.GameIconTexels(Size);
}
