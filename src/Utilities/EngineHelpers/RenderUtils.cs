using Marrowby.Engine;

namespace Tessel;

/// <summary>The one shared block of per-renderer shader values, so per-frame updates allocate none.</summary>
public static class RenderUtils
{
    private static readonly WorldLocal<MaterialPropertyBlock?> _mpb = new();

    /// <summary>
    /// The same block on every request. A user reads a renderer's current values into it, changes them and writes
    /// them back at once; between users it holds whatever the last one left.
    /// </summary>
    public static MaterialPropertyBlock MPB => _mpb.Value ??= new MaterialPropertyBlock();
}
