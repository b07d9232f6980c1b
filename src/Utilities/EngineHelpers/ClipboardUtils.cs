using Marrowby.Engine;

namespace Tessel;

/// <summary>Clipboard access for tools.</summary>
public static class ClipboardUtils
{
    /// <summary>Image copies need the editor's clipboard; the game only says so.</summary>
    public static void CopyImage(Texture2D? texture)
    {
        _ = texture;
        Log.Info("Only works in Editor");
    }
}
