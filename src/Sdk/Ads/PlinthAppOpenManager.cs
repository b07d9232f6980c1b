using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// Shows app-open advertisements when the application comes back to the foreground, and once when the
/// first app-open advertisement of the process loads while the splash is up. The host reports pause and
/// resume through <see cref="OnApplicationPause"/> (a window that is restored after being minimised or
/// hidden); a mere change of keyboard focus is not a resume.
/// </summary>
public sealed class PlinthAppOpenManager : Component
{
    private static readonly WorldLocal<PlinthAppOpenManager?> Live = new();
    private static readonly WorldLocal<bool> NeedFirst = new(static () => true);

    public static PlinthAppOpenManager? INSTANCE => Live.Value.OrNull();

    /// <summary>True until the first check of the first loaded app-open advertisement.</summary>
    public static bool needShowAppOpenFirst
    {
        get => NeedFirst.Value;
        set => NeedFirst.Value = value;
    }

    /// <summary>The application's pause state changed; returning to the foreground asks for an app-open advertisement.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
        {
            PlinthAdsSdk.ShowAppOpen(null);
        }
    }

    /// <summary>Called each time an app-open advertisement has loaded: only the first can show, and only during the splash.</summary>
    public void CheckShowAppOpenFirst()
    {
        Log.Info("CheckShowAppOpenFirst", this);
        if (!needShowAppOpenFirst)
        {
            return;
        }
        needShowAppOpenFirst = false;
        if (RemoteConfig.CONFIG.IsShowAppOpenFirst() && SplashScene.inSplash)
        {
            PlinthAdsSdk.ShowAppOpen(null);
        }
    }

    protected override void OnWake()
    {
        Live.Value = this;
        KeepAcrossLoads(this);
    }
}
