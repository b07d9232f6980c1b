using Marrowby.Engine;

namespace Tessel;

/// <summary>A component that hears when the application pauses (true) or resumes (false).</summary>
public interface IApplicationPauseListener
{
    void OnApplicationPause(bool paused);
}

/// <summary>
/// Tells the components on active objects of the loaded scenes (kept objects included) that the
/// application paused or resumed. The host calls it when its window is hidden and shown again.
/// </summary>
public static class ApplicationPause
{
    public static void Notify(bool paused)
    {
        foreach (var listener in SceneObject.FindAll<IApplicationPauseListener>())
        {
            listener.OnApplicationPause(paused);
        }
    }
}
