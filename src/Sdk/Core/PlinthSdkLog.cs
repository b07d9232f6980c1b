using Marrowby.Engine;

namespace Plinth;

/// <summary>A kept-across-loads marker object of the SDK's log; it has no behaviour of its own.</summary>
public sealed class PlinthSdkLog : Component
{
    private static readonly WorldLocal<PlinthSdkLog?> Live = new();

    /// <summary>The live marker, if one woke.</summary>
    public static PlinthSdkLog? INSTANCE => Live.Value.OrNull();

    protected override void OnWake()
    {
        Live.Value = this;
        KeepAcrossLoads(this);
    }
}
