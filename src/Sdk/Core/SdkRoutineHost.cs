using System.Collections;
using Marrowby.Engine;

namespace Plinth;

/// <summary>A kept-across-loads object that runs the SDK's own waits for code that is not a component.</summary>
public sealed class SdkRoutineHost : Component
{
    /// <summary>Makes a host object with the given name, kept across scene loads.</summary>
    public static SdkRoutineHost Create(string name)
    {
        var host = new SceneObject(name).AddComponent<SdkRoutineHost>();
        KeepAcrossLoads(host);
        return host;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, or of game time when <paramref name="realTime"/> is off.</summary>
    public Routine? After(float seconds, bool realTime, Action action)
        => this.Exists() ? StartRoutine(Wait(seconds, realTime, action)) : null;

    private static IEnumerator Wait(float seconds, bool realTime, Action action)
    {
        yield return realTime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);
        action();
    }
}
