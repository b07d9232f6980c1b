using Marrowby.Engine;
using Plinth;

namespace Marrowby.Desktop;

/// <summary>
/// Tells the SDK what happens to the application: paused while the window is minimised or hidden and
/// resumed when it comes back (a change of keyboard focus is reported as focus only), and quitting.
/// Called on the main thread inside the world.
/// </summary>
internal sealed class HostEvents
{
    /// <summary>True between a minimise or hide and the window's return.</summary>
    public bool Paused { get; private set; }

    public void WindowHidden()
    {
        if (!Paused)
        {
            Paused = true;
            Report(static () => PauseChanged(true));
        }
    }

    public void WindowShown()
    {
        if (Paused)
        {
            Paused = false;
            Report(static () => PauseChanged(false));
        }
    }

    public void FocusChanged(bool hasFocus) => Report(() => ServerLogger.Instance?.OnApplicationFocus(hasFocus));

    public void Quitting() => Report(static () => ServerLogger.Instance?.OnApplicationQuit());

    private static void PauseChanged(bool paused)
    {
        PlinthAppOpenManager.INSTANCE?.OnApplicationPause(paused);
        ServerLogger.Instance?.OnApplicationPause(paused);
        Tessel.ApplicationPause.Notify(paused);
    }

    // A failing listener is the SDK's trouble, not the window's: it is logged and the frame goes on.
    private static void Report(Action report)
    {
        try
        {
            report();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
