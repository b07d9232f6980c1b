using Marrowby.Engine;

namespace Tessel;

/// <summary>Build switches, one per outside kit a build may include; nothing reads them at run time.</summary>
public sealed class ScriptingDefineResource : ConfigAsset
{
    public const string ResourceName = "ScriptingDefineResource";

    private static readonly WorldLocal<ScriptingDefineResource?> Cached = new();

    public bool mobileServices;
    public bool playGames;
    public bool analytics;
    public bool attribution;
    public bool socialNetwork;
    public bool gameAnalytics;
    public bool adMediation;
    public bool engineAnalytics;
    public bool publisherSdk;

    /// <summary>The packaged asset, loaded on first use and again when it was destroyed; none when it is missing.</summary>
    public static ScriptingDefineResource? Instance
    {
        get
        {
            if (!Cached.Value.Exists())
            {
                Cached.Value = Assets.Load<ScriptingDefineResource>(ResourceName);
            }
            return Cached.Value;
        }
    }
}
